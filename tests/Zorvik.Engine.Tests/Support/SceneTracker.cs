using Zorvik.Engine.Core;

namespace Zorvik.Engine.Tests.Support;

/// <summary>A manager a scene has one of.</summary>
public sealed class SceneTracker : SceneSingleton<SceneTracker>
{
}
