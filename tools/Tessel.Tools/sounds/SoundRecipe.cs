namespace Tessel.Tools.Sounds;

/// <summary>How to make one file: its name without extension, what kind of sound it is, and its unmastered render.</summary>
public sealed record SoundRecipe(string Name, SoundKind Kind, Func<double[]> Render)
{
    public string FileName => Name + ".wav";
}
