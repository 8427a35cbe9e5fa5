namespace Zorvik.Engine.UI;

/// <summary>The actions that receive an input field's text, such as its end of editing.</summary>
public sealed class InputFieldEvent : InterfaceEvent<string>;
