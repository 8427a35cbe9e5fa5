namespace Zorvik.Engine.UI;

/// <summary>What an input field accepts.</summary>
public enum InputFieldContentType
{
    /// <summary>Any printable character.</summary>
    Standard,

    /// <summary>Digits, one decimal point and a leading minus sign.</summary>
    DecimalNumber,
}
