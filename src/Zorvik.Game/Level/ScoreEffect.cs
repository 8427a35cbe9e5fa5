using Zorvik.Engine.Core;

namespace Zorvik.Level;

/// <summary>The score text of a run: sized by its length, pulsing when the score rises, falls or beats the best.</summary>
public sealed class ScoreEffect : Behaviour
{
    public TextCustom? text;
    public float speed = 8f; // default: 8

    public string Text
    {
        set
        {
            if (text is not null)
            {
                text.Text = value;
            }
        }
    }
}
