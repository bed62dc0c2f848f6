using Silk.NET.OpenGL;

namespace Tessel.Desktop.Rendering;

/// <summary>
/// Mends a view's picture of settled items (a <see cref="SceneCache"/>) for the <see cref="ScenePass"/> that draws the
/// view: it draws the picture whole when it is new, else only the boxes that items leave or join, band by band with
/// smooth edges where frames themselves have none, and spreads a box that many items join over several frames.
/// </summary>
internal sealed class PictureMender
{
    private readonly GL _gl;
    private readonly ScenePass _pass;

    public PictureMender(GL gl, ScenePass pass) => (_gl, _pass) = (gl, pass);

    /// <summary>Samples a pixel for drawing the picture when frames themselves have none; zero for none.</summary>
    public int SmoothSamples { get; set; }

    /// <summary>Pixels drawn into pictures so far: a picture mended draws only some.</summary>
    public long Pixels { get; private set; }

    /// <summary>
    /// Bands a smooth picture is drawn in, one above the other: each is drawn with the items that reach into it and
    /// resolved before the next, so that the samples of only a band at a time are held, not the whole view's.
    /// </summary>
    public const int SmoothBands = 4;

    /// <summary>
    /// Forgets the picture's items that this frame lacks, and keeps the boxes they covered to be drawn again; false
    /// when there were any.
    /// </summary>
    public bool TakeGone(SceneCache picture)
    {
        _boxes.Clear();
        return picture.TakeGone(_boxes);
    }

    /// <summary>
    /// Brings the picture to the settled items, as the view would draw them with nothing else: drawn whole when it is
    /// new, else only the boxes of the items that left it (those <see cref="TakeGone"/> kept) and of those that join
    /// it, each with every settled item that reaches into it, so that those pixels come out as a whole drawing would
    /// give them.
    /// </summary>
    /// <returns>False when the items that join it are drawn over more frames and it is not done yet.</returns>
    public bool Update(SceneCache picture, ReadOnlySpan<SceneDrawItem> items, int samples, PixelRect area, bool whole)
    {
        int gone = _boxes.Count;
        // Items that settled since join later, in a drawing of their own that may be spread: a box left behind is
        // mended now with the picture's items alone, and they are drawn over it meanwhile.
        int count = _pass.SplitSettled(items, gone > 0 ? picture : null);
        ScenePass.Grow(ref _items, count);
        ScenePass.Grow(ref _pixels, count);
        for (int k = 0; k < count; k++)
        {
            int i = _items[k] = _pass.Ordered(k);
            _pixels[k] = ScenePass.ToPixels(_pass.ScreenBounds(items[i], i), area);
            if (!picture.Holds(_pass.Key(i)))
                _boxes.Add(_pixels[k]);
        }
        long pixels = Merge(_boxes);
        // Boxes that add up to half the view cost about as much as all of it, which draws each pixel once.
        if (whole || pixels * 2 >= (long)area.Width * area.Height)
        {
            picture.Restart();
            _boxes.Clear();
            _boxes.Add(area);
            pixels = (long)area.Width * area.Height;
        }
        bool smooth = SmoothSamples > 0 && samples == 0;
        int rows = (area.Height + SmoothBands - 1) / SmoothBands;
        var spread = smooth && gone == 0 && _boxes.Count > 0 && _boxes[0] != area ? Spread(picture, items, count, area, rows) : Share.None;
        if (spread == Share.Some)
            return false;
        for (int k = 0; k < count; k++)
            if (!picture.Holds(_pass.Key(_items[k])))
                picture.Hold(_pass.Key(_items[k]), _pixels[k]);
        picture.Drawn();
        Pixels += pixels;
        if (_boxes.Count == 0)
            return true;

        if (!smooth)
        {
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, picture.Framebuffer);
            foreach (var box in _boxes)
            {
                _gl.Scissor(box.X, box.Y, (uint)box.Width, (uint)box.Height);
                DrawSettled(items, count, box.X, box.X + box.Width, box.Y, box.Y + box.Height);
            }
            _gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
            return true;
        }
        uint target = picture.SmoothFramebuffer(SmoothSamples, rows);
        foreach (var box in _boxes)
        {
            // Each band is drawn where a whole picture draws it, so that a mended box rounds its edges as the rest does.
            for (int first = area.Y + (box.Y - area.Y) / rows * rows; first < box.Y + box.Height; first += rows)
            {
                int bottom = Math.Max(box.Y, first), top = Math.Min(box.Y + box.Height, first + rows);
                // A box whose items were drawn over several frames is only resolved now.
                if (spread != Share.Last)
                {
                    BindBand(target, area, first);
                    _gl.Scissor(box.X, bottom - first, (uint)box.Width, (uint)(top - bottom));
                    DrawSettled(items, count, box.X, box.X + box.Width, bottom, top);
                }
                // Resolving averages the colour's samples; depth keeps one of each pixel's, which later items test against.
                _gl.Disable(EnableCap.ScissorTest);
                _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, target);
                _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, picture.Framebuffer);
                _gl.BlitFramebuffer(box.X, bottom - first, box.X + box.Width, top - first, box.X, bottom, box.X + box.Width, top,
                    ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit, BlitFramebufferFilter.Nearest);
                _gl.Enable(EnableCap.ScissorTest);
            }
        }
        _gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        _gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        return true;
    }

    /// <summary>Items drawn into a box that items join, at most, in a frame: a block set down among many pieces takes two or three.</summary>
    public const int JoinDrawsPerFrame = 24;

    private enum Share
    {
        /// <summary>The box is drawn whole now.</summary>
        None,
        /// <summary>A share of its items is drawn; more follow in later frames.</summary>
        Some,
        /// <summary>The last share is drawn: the box may be resolved.</summary>
        Last,
    }

    /// <summary>
    /// Draws the next share of the items that reach into the boxes that items join (no item left), when they are more
    /// than a frame draws. Anything that changes the boxes or the items that reach into them starts it again.
    /// </summary>
    private Share Spread(SceneCache picture, ReadOnlySpan<SceneDrawItem> items, int count, PixelRect area, int rows)
    {
        // Each box's part of each band it lies in keeps its place in the band's framebuffer until it is resolved, so
        // no two parts may meet there.
        _parts.Clear();
        foreach (var box in _boxes)
        {
            for (int band = area.Y + (box.Y - area.Y) / rows * rows; band < box.Y + box.Height; band += rows)
            {
                int bottom = Math.Max(box.Y, band), top = Math.Min(box.Y + box.Height, band + rows);
                var part = new PixelRect(box.X, bottom - band, box.Width, top - bottom);
                foreach (var (other, _) in _parts)
                    if (Reaches(other, part.X, part.X + part.Width, part.Y, part.Y + part.Height))
                        return Share.None;
                _parts.Add((part, band));
            }
        }
        var reach = new HashCode();
        int reaching = 0;
        foreach (var (part, band) in _parts)
        {
            reach.Add(part);
            reach.Add(band);
            for (int k = 0; k < count; k++)
            {
                if (Reaches(_pixels[k], part.X, part.X + part.Width, part.Y + band, part.Y + part.Height + band))
                {
                    reach.Add(_pass.Key(_items[k]));
                    reaching++;
                }
            }
        }
        int drawn = picture.Pending.Hash == reach.ToHashCode() ? picture.Pending.Drawn : 0;
        if (drawn == 0 && reaching <= JoinDrawsPerFrame)
        {
            picture.Pending = default;
            return Share.None;
        }
        uint smooth = picture.SmoothFramebuffer(SmoothSamples, rows);
        // The next share of the items of each part in turn, as if the parts were drawn one after the other.
        int before = 0;
        foreach (var (part, band) in _parts)
        {
            int bottom = part.Y + band, top = bottom + part.Height, reaches = 0;
            for (int k = 0; k < count; k++)
                if (Reaches(_pixels[k], part.X, part.X + part.Width, bottom, top))
                    reaches++;
            int skip = Math.Max(0, drawn - before), take = drawn + JoinDrawsPerFrame - before - skip;
            if (skip < reaches && take > 0)
            {
                BindBand(smooth, area, band);
                _gl.Scissor(part.X, part.Y, (uint)part.Width, (uint)part.Height);
                DrawSettled(items, count, part.X, part.X + part.Width, bottom, top, skip, take);
            }
            before += reaches;
        }
        _gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        _gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        picture.Pending = (reach.ToHashCode(), drawn + JoinDrawsPerFrame);
        return drawn + JoinDrawsPerFrame >= reaching ? Share.Last : Share.Some;
    }

    // The parts of the boxes being joined, in the band's framebuffer, and the first row of the band of each.
    private readonly List<(PixelRect Part, int Band)> _parts = new(8);

    /// <summary>Draws into the smooth framebuffer the band of the view from this row up, as a whole picture draws it.</summary>
    private void BindBand(uint smooth, PixelRect area, int first)
    {
        // The band's rows of the view land on the band's framebuffer from its first row up.
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, smooth);
        _gl.Viewport(area.X, area.Y - first, (uint)area.Width, (uint)area.Height);
    }

    /// <summary>
    /// Puts boxes that overlap together into the box round them, so that no pixel is drawn twice and no item is
    /// drawn once for each, and drops empty ones; gives the pixels the boxes cover.
    /// </summary>
    private static long Merge(List<PixelRect> boxes)
    {
        boxes.RemoveAll(static box => box.Width <= 0 || box.Height <= 0);
        for (bool merged = true; merged;)
        {
            merged = false;
            for (int a = 0; a < boxes.Count && !merged; a++)
            {
                for (int b = a + 1; b < boxes.Count; b++)
                {
                    PixelRect p = boxes[a], q = boxes[b];
                    if (p.X < q.X + q.Width && q.X < p.X + p.Width && p.Y < q.Y + q.Height && q.Y < p.Y + p.Height)
                    {
                        int x = Math.Min(p.X, q.X), y = Math.Min(p.Y, q.Y);
                        boxes[a] = new PixelRect(x, y, Math.Max(p.X + p.Width, q.X + q.Width) - x, Math.Max(p.Y + p.Height, q.Y + q.Height) - y);
                        boxes.RemoveAt(b);
                        merged = true;
                        break;
                    }
                }
            }
        }
        long pixels = 0;
        foreach (var box in boxes)
            pixels += (long)box.Width * box.Height;
        return pixels;
    }

    /// <summary>
    /// The view's clear and its settled items whose boxes reach into these columns and rows of the view, in the order
    /// the view draws them; the scissor keeps it within them.
    /// </summary>
    private void DrawSettled(ReadOnlySpan<SceneDrawItem> items, int count, int left, int right, int bottom, int top, int skip = 0, int take = int.MaxValue)
    {
        if (skip == 0)
            _pass.DrawClear();
        for (int k = 0, reaching = 0; k < count; k++)
        {
            if (!Reaches(_pixels[k], left, right, bottom, top))
                continue;
            if (reaching >= skip && reaching - skip < take)
                _pass.DrawPlain(items[_items[k]], _items[k]);
            reaching++;
        }
    }

    private static bool Reaches(PixelRect box, int left, int right, int bottom, int top) =>
        box.X < right && box.X + box.Width > left && box.Y < top && box.Y + box.Height > bottom;

    // The settled items in the order the view draws them, and the pixels each one's box covers.
    private int[] _items = [];
    private PixelRect[] _pixels = [];

    // The boxes of the picture to draw again.
    private readonly List<PixelRect> _boxes = new(16);
}
