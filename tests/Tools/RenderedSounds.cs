/*
 * Renders and encodes each recipe in the constructor, then decodes the results, so tests sharing
 * the fixture can read file bytes or samples by sound name. It also finds the sounds folder of the
 * checkout.
 */
using Tessel.Tools.Sounds;

namespace Tessel.Tests.Tools;

/// <summary>Every sound rendered once for a test class, since a full render takes seconds.</summary>
public sealed class RenderedSounds
{
    public RenderedSounds()
    {
        SoundRecipe[] recipes = [.. SoundBank.Recipes];
        byte[][] files = new byte[recipes.Length][];
        // Each iteration writes only its own slot, so no lock is needed and files stay in step
        // with recipes.
        Parallel.For(0, recipes.Length, i => files[i] = SoundBank.Encode(recipes[i]));
        Files = recipes.Select((r, i) => (r.Name, files[i])).ToDictionary(p => p.Name, p => p.Item2);
        // Samples come from the encoded bytes, so measurements include whatever encoding does to
        // the signal.
        Samples = Files.ToDictionary(p => p.Key, p => WavFile.Decode(p.Value));
    }

    public IReadOnlyDictionary<string, byte[]> Files { get; }

    public IReadOnlyDictionary<string, double[]> Samples { get; }

    public static IEnumerable<SoundRecipe> Effects => SoundBank.Recipes.Where(r => r.Kind == SoundKind.Effect);

    public static string ContentFolder
    {
        get
        {
            // Climbs from the test binaries to the first folder holding Tessel.slnx, so the depth
            // of the build output does not matter.
            for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Tessel.slnx")))
                {
                    return Path.Combine(dir.FullName, "content", "sounds");
                }
            }
            throw new DirectoryNotFoundException("No Tessel.slnx above the test binaries.");
        }
    }
}
