using Zorvik.Engine.Core;

namespace Zorvik.Engine.Tests.Support;

/// <summary>A component with no behaviour of its own, to own routines in tests.</summary>
public sealed class RoutineHost : Behaviour
{
}
