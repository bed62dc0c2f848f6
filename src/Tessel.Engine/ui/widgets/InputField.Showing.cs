/*
 * Puts the field's state on screen. Refresh is the way in: it prepares a newly assigned
 * TextComponent, writes the shown string to it, then has Place work out scroll, caret and
 * underline from font measurements. A single line scrolls by moving the whole text node, while
 * multi-line text wraps and stays put. IndexAt uses the same font, margin and line start to turn a
 * tap back into a caret index, so changes to that geometry must keep both in step.
 */
using SkiaSharp;

namespace Tessel.Engine;

public sealed partial class InputField
{
    /// <summary>Makes the caret and the composition underline, children of the text so that they scroll with it.</summary>
    private void Prepare(Text text)
    {
        _prepared = text;
        text.RichText = false;
        text.Wrap = MultiLine;
        // Kept because Place overwrites both on the text: alignment when the line overflows, X
        // when it scrolls. Later changes made directly to them on the text are lost at the next
        // Place.
        _alignment = text.Alignment;
        _baseX = text.RectTransform.AnchoredPosition.X;
        _scroll = 0;
        if (!MultiLine && text.Node.Parent is { } clip && clip.GetComponent<Mask>() is null)
            clip.AddComponent<Mask>();
        _caretImage = MakeMark(text.Node, "Caret", CaretColor);
        _underline = MakeMark(text.Node, "Composition", text.Color);
    }

    private static Image MakeMark(Node parent, string name, Color color)
    {
        var node = new Node(name);
        parent.Add(node);
        node.AddComponent<RectTransform>();
        var image = node.AddComponent<Image>();
        image.Color = color;
        // The marks lie over the text, so they must not catch taps meant for the field.
        image.RaycastTarget = false;
        image.Enabled = false;
        return image;
    }

    /// <summary>What the text shows: the value with the composition at the caret; spaces do not break or vanish.</summary>
    private string Shown()
    {
        var shown = _composition.Length == 0 ? _value : _value.Insert(_caret, _composition);
        // One character replaces one, so indexes into the value and the shown string still agree.
        return MultiLine ? shown : shown.Replace(' ', NoBreakSpace);
    }

    private void Refresh()
    {
        if (TextComponent != _prepared && TextComponent is { } fresh)
            Prepare(fresh);
        if (_prepared is not { } text || !text.IsAlive)
            return;
        var shown = Shown();
        text.Value = shown;
        // Tests the shown string, not the value, so the placeholder also hides while text is being
        // composed into an empty field.
        if (Placeholder is not null)
            Placeholder.Enabled = shown.Length == 0;
        Place(text, shown);
    }

    /// <summary>
    /// Keeps one font and rebuilds it only when size or typeface changes. The field owns it and
    /// disposes it, so callers must not hold on to the result.
    /// </summary>
    private SKFont Font(Text text)
    {
        var typeface = text.Bold ? Fonts.Bold : Fonts.Regular;
        if (_font is null || _font.Size != text.FontSize || _font.Typeface != typeface)
        {
            _font?.Dispose();
            _font = new SKFont(typeface, text.FontSize);
        }
        return _font;
    }

    /// <summary>
    /// Outline 2 with a visible shadow offset of (3, 4) gives 2 + 5 + 1 = 8; with a fully
    /// transparent shadow it gives 3.
    /// </summary>
    private static float Margin(Text text) => text.OutlineWidth + (text.ShadowColor.A > 0 ? text.ShadowOffset.Length() : 0) + 1;

    /// <summary>
    /// Alignments run in rows of left, centre, right, so 5 becomes 5 / 3 * 3 = 3, the left one of
    /// its row.
    /// </summary>
    private static TextAnchor LeftOf(TextAnchor alignment) => (TextAnchor)((int)alignment / 3 * 3);

    /// <summary>Scrolls the text to keep the caret in view and puts the caret and the underline in place.</summary>
    private void Place(Text text, string shown)
    {
        var font = Font(text);
        var metrics = font.Metrics;
        float lineHeight = (metrics.Descent - metrics.Ascent + metrics.Leading) * text.LineSpacing;
        var rect = text.RectTransform.LocalRect;
        // Update compares this with the text's current size and refreshes when they differ.
        _placedFor = rect.Size;
        float margin = Margin(text);
        // The caret stands after the composition, which Shown inserted at _caret.
        int caret = _caret + _composition.Length;
        float caretX, lineTop;
        float underlineFrom = 0, underlineTo = 0;
        if (MultiLine)
        {
            text.Alignment = _alignment;
            // Lays out only what precedes the caret, so the last line's index and width give the
            // caret's row and its distance along it.
            var lines = TextLayout.Create(shown[..caret], text.FontSize, text.Bold, MathF.Max(1, rect.Width - 2 * text.OutlineWidth), false, text.LineSpacing);
            var all = text.CurrentLayout;
            int line = lines.Lines.Count - 1;
            // Centre and right alignment need the full line's width, not just the part before the
            // caret. The prefix's own width serves if the full layout has fewer lines.
            float lineWidth = line < all.Lines.Count ? all.Lines[line].Width : lines.Lines[line].Width;
            caretX = LineStart(rect, margin, lineWidth, _alignment) + lines.Lines[line].Width;
            lineTop = BlockTop(rect, margin, all.Lines.Count * lineHeight, _alignment) - line * lineHeight;
        }
        else
        {
            float full = font.MeasureText(shown);
            float before = font.MeasureText(shown.AsSpan(0, caret));
            float visible = rect.Width - 2 * margin;
            bool overflows = full > visible;
            // Scroll is measured from the left edge, so an overflowing line is aligned left
            // whatever its own alignment.
            text.Alignment = overflows ? LeftOf(_alignment) : _alignment;
            if (!overflows || !IsFocused)
                _scroll = 0;
            else
            {
                // With 100 visible and the caret at 130, scroll becomes 30; moving the caret back
                // to 20 makes it 20. The clamp then pulls the scroll back after deletions, so no
                // gap opens at the right end.
                if (before - _scroll > visible) _scroll = before - visible;
                if (before < _scroll) _scroll = before;
                _scroll = Math.Clamp(_scroll, 0, full - visible);
            }
            var anchored = text.RectTransform.AnchoredPosition;
            // Offsets from _baseX rather than the current X, so repeated calls do not add up.
            if (anchored.X != _baseX - _scroll)
                text.RectTransform.AnchoredPosition = anchored with { X = _baseX - _scroll };
            // Scroll is left out here because the marks are children of the text and move with it.
            float start = LineStart(rect, margin, full, text.Alignment);
            caretX = start + before;
            lineTop = BlockTop(rect, margin, lineHeight, text.Alignment);
            if (_composition.Length > 0)
            {
                underlineFrom = start + font.MeasureText(shown.AsSpan(0, _caret));
                underlineTo = caretX;
            }
        }
        // Y grows upwards, so this leaves a tenth of the line height free above and below the
        // caret.
        PlaceMark(text, _caretImage, new Rect(caretX - CaretWidth / 2, lineTop - lineHeight * 0.9f, CaretWidth, lineHeight * 0.8f));
        _caretImage!.Color = CaretColor;
        // Both ends stay 0 without a composition and in multi-line fields, which hides the
        // underline.
        bool composing = underlineTo > underlineFrom;
        _underline!.Enabled = composing;
        if (composing)
        {
            float thickness = MathF.Max(2, text.FontSize / 16);
            PlaceMark(text, _underline, new Rect(underlineFrom, lineTop - lineHeight + thickness, underlineTo - underlineFrom, thickness));
        }
    }

    private static float LineStart(Rect rect, float margin, float width, TextAnchor alignment) => ((int)alignment % 3) switch
    {
        0 => rect.X + margin,
        1 => rect.Center.X - width / 2,
        _ => rect.XMax - margin - width,
    };

    /// <summary>
    /// Returns the block's top edge; lines go down from it by subtracting line heights.
    /// </summary>
    private static float BlockTop(Rect rect, float margin, float height, TextAnchor alignment) => ((int)alignment / 3) switch
    {
        0 => rect.YMax - margin,
        1 => rect.Center.Y + height / 2,
        _ => rect.Y + margin + height,
    };

    /// <summary>Sets a mark's rectangle in the text's own space.</summary>
    private static void PlaceMark(Text text, Image? mark, Rect local)
    {
        if (mark is null)
            return;
        var pivot = text.RectTransform.Pivot;
        // Both anchors sit on the text's pivot, the origin of its space, and the mark's own pivot
        // is its lower corner, so local.Min can serve directly as the position.
        mark.RectTransform.Set(pivot, pivot, Vector2.Zero, local.Min, local.Size);
    }

    /// <summary>The character index nearest a point of the text's own space.</summary>
    private int IndexAt(Text text, float x)
    {
        var shown = Shown();
        var font = Font(text);
        float start = LineStart(text.RectTransform.LocalRect, Margin(text), font.MeasureText(shown), text.Alignment);
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i <= _value.Length; i = StepForward(_value, i))
        {
            float distance = MathF.Abs(start + font.MeasureText(shown.AsSpan(0, i)) - x);
            // Strictly less, so a point midway between two places takes the earlier one.
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
            // StepForward returns the length again at the end, so without this break the loop
            // would never finish.
            if (i == _value.Length)
                break;
        }
        return best;
    }
}
