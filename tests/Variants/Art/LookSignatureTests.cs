/*
 * Reduces what the scene draws for each sample board to one string and fails when two samples give
 * the same string. Both tests start a sample with LookBoard.Start, collect the renderers and texts
 * of its looks, hand them to Signature and file the result in a dictionary from signature to
 * sample name, so a clash can name both kinds. Mesh name, vertex count and material name are
 * compared, so looks that differ only in place, size or the digits of a text count as alike.
 */
namespace Tessel.Tests.Variants.Art;

/// <summary>Every kind must be told from every other at a glance: the parts its looks draw, and how, must differ.</summary>
public class LookSignatureTests
{
    /// <summary>What a look draws: each part's mesh and material, and each text, in a stable order.</summary>
    private static string Signature(IEnumerable<MeshRenderer> renderers, IEnumerable<TextMesh> texts, BlockView? view = null)
    {
        var parts = new List<string>();
        foreach (var r in renderers)
            parts.Add($"{r.Mesh?.Name}/{r.Mesh?.Positions.Length}/{r.Material?.Name}");
        // Texts are reduced to whether they start with a plus: "+10" gives "text +" and "25" gives
        // "text n", so a different number alone cannot tell two kinds apart.
        foreach (var t in texts)
            parts.Add("text " + (t.Text.StartsWith('+') ? "+" : "n"));
        if (view is not null)
            parts.Add($"body {view.Body.Enabled}/{view.Body.Material?.Name} motif {view.MotifShown}");
        // Sorting makes the string independent of the order in which looks list their parts.
        // Repeated parts stay, so two equal locks still differ from one.
        parts.Sort(StringComparer.Ordinal);
        return string.Join(";", parts);
    }

    private static string BlockSignature(LookBoard look)
    {
        // The sample's variant block stands on (1, 1); links hang on the first of their blocks.
        var looks = new List<BlockLook>(look.LinkLooks);
        TesselBox? variant = null;
        foreach (var box in look.Data.Boxes)
        {
            // Plain neighbours and hidden blocks add nothing. If several blocks pass, the looks of
            // all are added but the last one supplies the body.
            if (box.Prop == LevelBoxProp.Normal || !box.Visible)
                continue;
            variant = box;
            looks.AddRange(look.Looks[box]);
        }
        var renderers = looks.SelectMany(l => l.Renderers);
        var texts = looks.SelectMany(l => l.Texts);
        // Without a visible variant block the signature rests on the link looks alone and has no
        // body entry.
        return Signature(renderers, texts, variant is null ? null : look.Views[variant]);
    }

    [Fact]
    public void EveryBlockKindLooksUnlikeEveryOtherAndAPlainBlockHasNoLook()
    {
        var seen = new Dictionary<string, string>();
        foreach (var sample in VariantSamples.Blocks)
        {
            var look = LookBoard.Start(sample.Board());
            string signature = BlockSignature(look);
            Assert.False(string.IsNullOrEmpty(signature), sample.Name);
            Assert.False(seen.TryGetValue(signature, out var other), $"{sample.Name} looks like {other}");
            seen[signature] = sample.Name;
            foreach (var box in look.Data.Boxes)
                if (box.Prop == LevelBoxProp.Normal)
                    Assert.Empty(look.Looks[box]);
            Assert.Equal(0, look.World.Log.ErrorCount);
        }
        Assert.Equal(38, seen.Count);
        // The count above proves the signatures distinct; this compares sorted names with the
        // enum's values 1 to 38, so a kind left out or sampled twice fails.
        Assert.Equal(Enumerable.Range(1, 38).Select(k => ((LevelBoxProp)k).ToString()).Order(), VariantSamples.Blocks.Select(s => s.Name).Order());
    }

    [Fact]
    public void EveryExitKindLooksUnlikeEveryOtherOnEverySide()
    {
        var seen = new Dictionary<string, string>();
        foreach (var sample in ExitSamples.All)
        {
            var look = LookBoard.Start(sample.Board());
            var renderers = new List<MeshRenderer>();
            var texts = new List<TextMesh>();
            foreach (var part in look.ExitLooks)
            {
                switch (part)
                {
                    case ExitLook exit:
                        renderers.AddRange(exit.Renderers);
                        texts.AddRange(exit.Texts);
                        break;
                    case DoorLook door:
                        renderers.AddRange(door.Renderers);
                        break;
                    case SliderLook slider:
                        renderers.AddRange(slider.Renderers);
                        break;
                }
            }
            // Exit looks count once per side they stand on, while doors and sliders count one
            // each, so a kind drawn only by doors needs four of them.
            var sides = look.ExitLooks.OfType<ExitLook>().Select(l => l.View.Side).Distinct().Count()
                + look.ExitLooks.OfType<DoorLook>().Count() + look.ExitLooks.OfType<SliderLook>().Count();
            Assert.True(sides >= 4, $"{sample.Name} dresses {sides} sides");
            string signature = Signature(renderers, texts);
            Assert.False(seen.TryGetValue(signature, out var other), $"{sample.Name} looks like {other}");
            seen[signature] = sample.Name;
            Assert.Equal(0, look.World.Log.ErrorCount);
        }
        Assert.Equal(12, seen.Count);
    }
}
