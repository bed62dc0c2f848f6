/*
 * Plays clips built in code on an Animator and checks poses, events and endings frame by frame.
 * Make puts the animator on a root node and adds the clips; a test then calls Play and steps the
 * world at 60 frames a second, so a clip time times 60 gives the expected frame. Play applies the
 * starting pose itself, while later poses and the events come from World.Step. Two tests differ:
 * one evaluates tracks without a world, the other measures allocations.
 */
namespace Tessel.Tests.Engine.Scene3d;

public class AnimatorTests
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// Notes the node's X in each late update, so Seen[i] holds the pose of frame i + 1.
    /// </summary>
    private sealed class LateWatcher : Component
    {
        public readonly List<float> Seen = [];

        protected override void LateUpdate() => Seen.Add(Node.LocalPosition.X);
    }

    /// <summary>
    /// The animator sits on the root, so a track with an empty path moves this node itself.
    /// </summary>
    private static (World World, Node Node, Animator Animator) Make(params AnimationClip[] clips)
    {
        var world = new World();
        var node = world.AddRoot(new Node("root"));
        var animator = node.AddComponent<Animator>();
        foreach (var clip in clips)
            animator.Add(clip);
        return (world, node, animator);
    }

    [Fact]
    public void AClipPlaysFiresItsEventsAndFinishesOnTheRightFrames()
    {
        var clip = AnimationClip.Create("slide")
            .Move("", (0, Vector3.Zero), (0.5f, new Vector3(10, 0, 0)))
            .Event(0, "start").Event(0.1f, "early").Event(0.25f, "half").Event(0.5f, "end")
            .Build();
        var (world, node, animator) = Make(clip);
        var log = new List<string>();
        animator.EventFired += e => log.Add($"{e}@{world.Time.FrameCount}");
        animator.Finished += name => log.Add($"finished {name}@{world.Time.FrameCount}");
        int halves = 0;
        animator.On("half", () => halves++);
        var watcher = node.AddComponent<LateWatcher>();

        Assert.True(animator.Play("slide"));
        for (int i = 0; i < 40; i++)
            world.Step(Frame);

        // Times become frames at 60 a second: 0.1 s is frame 6, 0.25 s is 15 and 0.5 s is 30. The
        // event at time 0 fires in the first step, not inside Play, and an event on the last key
        // comes before Finished.
        Assert.Equal(["start@1", "early@6", "half@15", "end@30", "finished slide@30"], log);
        Assert.Equal(1, halves);
        Assert.False(animator.IsPlaying);
        // Clips run before the late updates, so that they see each frame's pose.
        Assert.Equal(10 / 0.5f * Frame, watcher.Seen[0], 3);
        // Index 14 is frame 15, half way from 0 to 10. Index 39 is ten frames after the end and
        // shows that the last pose is kept.
        Assert.Equal(5, watcher.Seen[14], 3);
        Assert.Equal(10, watcher.Seen[39], 3);
    }

    [Fact]
    public void ALoopingClipWrapsAndFiresEachCycleWithoutFinishing()
    {
        var clip = AnimationClip.Create("spin").Loop()
            .Rotate("", (0, Vector3.Zero), (0.5f, new Vector3(0, 360, 0)))
            .Event(0.25f, "tick")
            .Build();
        var (world, node, animator) = Make(clip);
        var ticks = new List<long>();
        animator.On("tick", () => ticks.Add(world.Time.FrameCount));
        bool finished = false;
        animator.Finished += _ => finished = true;
        animator.Play("spin");
        float lastAngle = 0;
        for (int i = 0; i < 120; i++)
        {
            world.Step(Frame);
            // i counts from 0, so this is frame 45 at 0.75 s: 0.25 s into the second cycle, or 180
            // of 360 degrees.
            if (i == 44)
                lastAngle = node.LocalEulerAngles.Y;
        }
        // A cycle of 0.5 s is 30 frames, so the tick at 0.25 s falls on frame 15 and on every 30th
        // after it.
        Assert.Equal([15L, 45L, 75L, 105L], ticks);
        Assert.False(finished);
        Assert.True(animator.IsPlaying);
        // Frame 45 is half way through the second cycle.
        Assert.Equal(180, lastAngle, 1);
        // 120 frames are exactly four cycles, so the clip time has wrapped back to the start.
        Assert.Equal(0, animator.ClipTime, 3);
    }

    [Fact]
    public void TracksDriveChildrenAndTheirRectanglesGraphicsAndGroups()
    {
        var clip = AnimationClip.Create("show")
            .Anchor("Panel", (0, new Vector2(0, -200)), (0.5f, Vector2.Zero))
            .Size("Panel", (0, new Vector2(100, 50)), (0.5f, new Vector2(300, 150)))
            .GroupFade("Panel", (0, 0f), (0.5f, 1f))
            .Fade("Panel/Icon", (0, 0f), (0.5f, 0.5f))
            .Tint("Panel/Label", (0, Color.White), (0.5f, Color.Red))
            .Active("Panel/Glow", (0, false), (0.25f, true))
            .Scale("Panel/Icon", (0, 0f), (0.5f, 2f))
            .Build();
        // The clip is added before the children exist, so its paths can only be matched to nodes
        // after this point.
        var (world, root, animator) = Make(clip);
        root.AddComponent<RectTransform>();
        var panel = new Node("Panel");
        panel.AddComponent<RectTransform>();
        var group = panel.AddComponent<CanvasGroup>();
        var icon = new Node("Icon");
        icon.AddComponent<RectTransform>();
        var image = icon.AddComponent<Image>();
        var label = new Node("Label");
        label.AddComponent<RectTransform>();
        var text = label.AddComponent<Text>();
        var glow = new Node("Glow");
        panel.Add(icon).Add(label).Add(glow);
        root.Add(panel);

        animator.Play("show");
        // No step has run yet: Play alone has applied the key at time 0 that switches the glow
        // off.
        Assert.False(glow.ActiveSelf);
        for (int i = 0; i < 15; i++)
            world.Step(Frame);
        // 15 frames are 0.25 s, the time of the key that switches it on.
        Assert.True(glow.ActiveSelf);
        static bool Near(Vector4 a, Vector4 b) => Vector4.Distance(a, b) < 1e-3f;
        // All the other tracks are half way at 0.25 s: the anchor from -200 to -100, the size to
        // 200 by 100, the icon's alpha to half of 0.5. Near pads shorter vectors with the same
        // constants on both sides, so that one comparison serves them all.
        Assert.True(Near(new(0, -100, 0, 0), new(panel.Rect!.AnchoredPosition, 0, 0)));
        Assert.True(Near(new(200, 100, 0, 0), new(panel.Rect.SizeDelta, 0, 0)));
        Assert.Equal(0.5f, group.Alpha, 4);
        Assert.Equal(0.25f, image.Color.A, 4);
        Assert.True(Near(new(1, 0.5f, 0.5f, 1), text.Color.ToVector4()));
        Assert.True(Near(new(1, 1, 1, 0), new(icon.LocalScale, 0)));
        Assert.Equal(0, world.Log.ErrorCount);
    }

    [Fact]
    public void SmoothKeysPassThroughEachKeyEaseAtTheEndsAndDoNotOvershootAPeak()
    {
        var track = AnimationClip.Create("pop").Smooth().Scale("", (0, 0f), (0.2f, 1.2f), (0.4f, 1f)).Build().Tracks[0];
        Assert.Equal(1.2f, track.Evaluate(0.2f).X, 5);
        Assert.Equal(1f, track.Evaluate(0.4f).X, 5);
        float peak = 0;
        // Samples every millisecond, since a curve can meet its keys exactly and still rise above
        // the highest between them.
        for (float t = 0; t <= 0.4f; t += 0.001f)
            peak = MathF.Max(peak, track.Evaluate(t).X);
        Assert.True(peak <= 1.2f + 1e-4f);
        // Smooth start: well under the straight line early on.
        Assert.True(track.Evaluate(0.02f).X < 0.5f * 1.2f * 0.1f);

        var middle = AnimationClip.Create("through").Smooth().Move("", (0, Vector3.Zero), (1, Vector3.One), (2, new Vector3(3))).Build().Tracks[0];
        // A key between a rise and a rise keeps moving through it rather than stopping.
        float slope = (middle.Evaluate(1.01f).X - middle.Evaluate(0.99f).X) / 0.02f;
        // The key at 1 s has a slope of 1 before it and 2 after it, and the curve passes through
        // it at their mean, 1.5.
        Assert.Equal(1.5f, slope, 1);
    }

    [Fact]
    public void SpeedReplayStopAndHandlersThatPlayAnotherClip()
    {
        var first = AnimationClip.Create("first").Move("", (0, Vector3.Zero), (1, Vector3.UnitX)).Event(0.5f, "switch").Event(0.75f, "never").Build();
        var second = AnimationClip.Create("second").Move("", (0, new Vector3(0, 5, 0)), (0.25f, new Vector3(0, 6, 0))).Build();
        var (world, node, animator) = Make(first, second);
        var events = new List<string>();
        var finished = new List<string>();
        animator.EventFired += events.Add;
        animator.Finished += finished.Add;
        // The handler replaces the clip while the animator is still firing events of the old one,
        // so the animator must cope with Play being called from inside its own step.
        animator.On("switch", () => animator.Play("second"));

        // At double speed the event at 0.5 s is reached after 0.25 s of world time, which is 15
        // frames.
        animator.Speed = 2;
        animator.Play("first");
        for (int i = 0; i < 15; i++)
            world.Step(Frame);
        Assert.Same(second, animator.Current);
        // 5 is the second clip's first key: in the frame of the switch the new clip shows its
        // start and has not advanced.
        Assert.Equal(5, node.LocalPosition.Y, 4);
        // The second clip lasts 0.25 s, or 7.5 frames at double speed, so the eighth frame ends it
        // and holds the pose at 6.
        for (int i = 0; i < 8; i++)
            world.Step(Frame);
        // The replaced clip fires no further events, so "never" is absent, and it does not report
        // itself finished.
        Assert.Equal(["switch"], events);
        Assert.Equal(["second"], finished);
        Assert.Equal(6, node.LocalPosition.Y, 4);

        animator.Play("first", from: 0.2f);
        // Play shows the pose at the given time without a step; Stop then leaves the node there
        // and later steps do not move it.
        Assert.Equal(0.2f, node.LocalPosition.X, 4);
        animator.Stop();
        world.Step(Frame);
        Assert.Equal(0.2f, node.LocalPosition.X, 4);
        // An unknown name is answered with false and logs no error.
        Assert.False(animator.Play("missing"));
        Assert.Equal(0, world.Log.ErrorCount);
    }

    [Fact]
    public void APlayingClipAllocatesNothingPerFrame()
    {
        var clip = AnimationClip.Create("bob").Loop().Smooth()
            .Move("", (0, Vector3.Zero), (0.5f, Vector3.UnitY), (1, Vector3.Zero))
            .Event(0.5f, "top")
            .Build();
        var (world, _, animator) = Make(clip);
        int tops = 0;
        animator.On("top", () => tops++);
        animator.Play("bob");
        int frames = FrameAllocations.AssertNone(_ => world.Step(Frame), warmUp: 120, window: 120);
        // The clip is 60 frames long with one event in each cycle, so the count shows that events
        // were firing while allocations were measured.
        Assert.Equal(frames / 60, tops);
    }
}
