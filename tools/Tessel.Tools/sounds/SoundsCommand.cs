/*
 * Adds a command that renders the recipes from SoundBank, writes each as a WAV file and prints a
 * table of its levels. Create binds the option to Run, which encodes everything in memory first
 * and only then writes and measures, one file at a time. Existing files of the same name are
 * overwritten.
 */
using System.CommandLine;

namespace Tessel.Tools.Sounds;

/// <summary>The <c>sounds</c> command: renders every sound effect and the music into the content folder.</summary>
public static class SoundsCommand
{
    public static Command Create()
    {
        Option<DirectoryInfo> output = new("--output", "-o")
        {
            Description = "Folder to write the WAV files to; content/sounds in the repository by default.",
            DefaultValueFactory = _ => new DirectoryInfo(Path.Combine(RepositoryRoot(), "content", "sounds")),
        };
        Command command = new("sounds", "Regenerate the sound effects and music as WAV files.") { output };
        command.SetAction(result => Run(result.GetValue(output)!, Console.Out));
        return command;
    }

    public static void Run(DirectoryInfo folder, TextWriter log)
    {
        folder.Create();
        SoundRecipe[] recipes = [.. SoundBank.Recipes];
        byte[][] files = new byte[recipes.Length][];
        // Each iteration fills only its own slot, so the array needs no lock and the table keeps
        // recipe order whichever render finishes first.
        Parallel.For(0, recipes.Length, i => files[i] = SoundBank.Encode(recipes[i]));
        log.WriteLine($"{"file",-18} {"seconds",8} {"peak dB",8} {"RMS dB",8} {"weighted",8}");
        for (int i = 0; i < recipes.Length; i++)
        {
            File.WriteAllBytes(Path.Combine(folder.FullName, recipes[i].FileName), files[i]);
            // Measuring the decoded bytes includes 16-bit rounding and clamping in the figures,
            // and makes Decode check the header just written.
            double[] samples = WavFile.Decode(files[i]);
            log.WriteLine(
                $"{recipes[i].FileName,-18} {Audio.Seconds(samples.Length),8:F3} " +
                $"{Audio.ToDb(Level.Peak(samples)),8:F1} {Audio.ToDb(Level.SoundingRms(samples)),8:F1} " +
                $"{Audio.ToDb(Level.WeightedRms(samples)),8:F1}");
        }
    }

    // The folder holding the solution, found upwards from the current one so the command works from any subfolder.
    private static string RepositoryRoot()
    {
        for (DirectoryInfo? dir = new(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tessel.slnx")))
            {
                return dir.FullName;
            }
        }
        // With no solution file up to the root, the default output falls under the current folder.
        return Directory.GetCurrentDirectory();
    }
}
