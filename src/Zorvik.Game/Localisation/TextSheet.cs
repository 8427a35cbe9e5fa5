namespace Zorvik.Localisation;

/// <summary>One sheet of a text table: its rows in order. Readers address rows by their position in <see cref="list"/>.</summary>
public sealed class TextSheet<TParam>
{
    public string name = "";

    public List<TParam> list = [];
}
