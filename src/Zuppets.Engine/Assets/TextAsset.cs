namespace Zuppets.Engine.Assets;

/// <summary>A packaged text file (the data tables).</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        Name = name;
        Text = text;
    }

    public string Name { get; }
    public string Text { get; }
}
