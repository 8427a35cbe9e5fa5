namespace Zorvik.Engine.Physics;

/// <summary>What a contact reports in the current step.</summary>
internal enum ContactEvent
{
    None,
    Enter,
    Stay,
    Exit,
}
