using Zorvik.Engine.Routines;

namespace Zorvik.Engine.Scenes;

/// <summary>A queued scene load or unload; it completes on a later frame.</summary>
public sealed class SceneOperation : IWaitable
{
    private Action<SceneOperation>? onCompleted;

    internal SceneOperation(string sceneName, LoadSceneMode mode, bool unload)
    {
        this.sceneName = sceneName;
        this.mode = mode;
        this.unload = unload;
    }

    public string sceneName { get; }

    public LoadSceneMode mode { get; }

    public bool unload { get; }

    public bool isDone { get; private set; }

    public Scene? scene { get; private set; }

    bool IWaitable.keepWaiting => !isDone;

    /// <summary>Raised once the operation has been applied; subscribing afterwards calls back at once.</summary>
    public event Action<SceneOperation> completed
    {
        add
        {
            if (isDone)
            {
                value(this);
            }
            else
            {
                onCompleted += value;
            }
        }

        remove => onCompleted -= value;
    }

    internal void Complete(Scene? result)
    {
        scene = result;
        isDone = true;
        onCompleted?.Invoke(this);
        onCompleted = null;
    }
}
