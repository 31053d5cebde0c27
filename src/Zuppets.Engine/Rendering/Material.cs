using Zuppets.Engine.Core;

namespace Zuppets.Engine.Rendering;

/// <summary>A named shader effect with per-element parameters ("Blur" with "_Radius", "Outline" with "_Outline"...), drawn by the host.</summary>
public sealed class Material
{
    readonly Dictionary<string, float> floats = new();
    readonly Dictionary<string, Color> colors = new();

    public Material(string shader) => Shader = shader;

    public string Shader { get; }

    /// <summary>Changes whenever a parameter changes.</summary>
    public int Version { get; private set; }

    public void SetFloat(string name, float value) { floats[name] = value; Version++; }
    public void SetInt(string name, int value) => SetFloat(name, value);
    public void SetColor(string name, Color value) { colors[name] = value; Version++; }

    public float GetFloat(string name) => floats.GetValueOrDefault(name);
    public int GetInt(string name) => (int)MathF.Round(floats.GetValueOrDefault(name));
    public Color GetColor(string name) => colors.GetValueOrDefault(name, Color.White);
}
