namespace Tessel.Tools.Bench;

/// <summary>Swipes a panel's largest scrolling list up and down through real pointer events and times every frame.</summary>
public static class ScrollBench
{
    private const int SwipeFrames = 24;

    /// <summary>The frames' times, or null when the panel has no list that scrolls.</summary>
    public static double[]? Run(FrameClock clock, Node panel, int swipes = 12)
    {
        if (Largest(panel) is not { } list)
            return null;
        var bounds = (list.Viewport ?? list.RectTransform).WorldBounds;
        var input = clock.Game.World.Input;
        var times = new List<double>();
        float reach = MathF.Min(bounds.Height * 0.6f, 700);
        for (int s = 0; s < swipes; s++)
        {
            // Up first, so that a list standing at its top moves; every third swipe goes back down.
            float direction = s % 3 == 2 ? -1 : 1;
            var from = bounds.Center - new Vector2(0, direction * reach / 2);
            times.Add(clock.Frame(() => input.Enqueue(new PointerInput(PointerKind.Down, from))));
            for (int f = 1; f <= SwipeFrames; f++)
            {
                var at = from + new Vector2(0, direction * reach * f / SwipeFrames);
                times.Add(clock.Frame(() => input.Enqueue(new PointerInput(PointerKind.Move, at))));
            }
            var end = from + new Vector2(0, direction * reach);
            times.Add(clock.Frame(() => input.Enqueue(new PointerInput(PointerKind.Up, end))));
            // The fling runs on by itself for a while.
            for (int f = 0; f < 20; f++)
                times.Add(clock.Frame());
        }
        return [.. times];
    }

    private static ScrollRect? Largest(Node root)
    {
        ScrollRect? best = null;
        float bestArea = 0;
        Visit(root);
        return best;

        void Visit(Node node)
        {
            if (!node.ActiveInHierarchy)
                return;
            if (node.GetComponent<ScrollRect>() is { Enabled: true, Vertical: true } list)
            {
                var size = (list.Viewport ?? list.RectTransform).WorldBounds.Size;
                if (size.X * size.Y > bestArea)
                    (best, bestArea) = (list, size.X * size.Y);
            }
            foreach (var child in node.Children)
                Visit(child);
        }
    }
}
