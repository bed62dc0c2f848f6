/*
 * Tests particle systems in the scene and on a canvas by stepping a seeded world in fixed frames
 * and then reading counts, positions or the drawn output. Make builds a world with one configured
 * system and Run advances it, so times can be worked out exactly in frames. A burst at time zero
 * appears in the first step with age 0, which is why ages trail the frame count by one. Tests that
 * look at drawing add a camera or canvas and read the FrameOutput that World.Draw fills.
 */
namespace Tessel.Tests.Engine.Scene3d;

public class ParticleTests
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// Settings and handlers are put in place before the node joins the world, so a system that
    /// plays on awake starts with them. The fixed seed makes a run repeatable.
    /// </summary>
    private static (World World, ParticleSystem System) Make(Action<ParticleSettings> configure, Action<ParticleSystem>? before = null)
    {
        var world = new World(new WorldOptions { Seed = 7 });
        var node = new Node("effect");
        var system = node.AddComponent<ParticleSystem>();
        configure(system.Settings);
        before?.Invoke(system);
        world.AddRoot(node);
        return (world, system);
    }

    private static void Run(World world, int frames)
    {
        for (int i = 0; i < frames; i++)
            world.Step(Frame);
    }

    [Fact]
    public void ABurstLivesItsLifetimeThenStopsOnceOnTheRightFrame()
    {
        var stoppedAt = new List<long>();
        // Emission ends after 0.2 seconds but the particles live for 0.5, which leaves a stretch
        // where the system runs without emitting. That is the state checked after frame 29.
        var (world, system) = Make(s =>
        {
            s.Bursts.Add(new Burst(0, 30));
            s.StartLifetime = 0.5f;
            s.Duration = 0.2f;
        }, ps => ps.Stopped += _ => stoppedAt.Add(ps.World.Time.FrameCount));

        Run(world, 1);
        Assert.Equal(30, system.ParticleCount);
        Run(world, 28); // 29 frames: ages 28/60, still under half a second
        Assert.Equal(30, system.ParticleCount);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsRunning);
        Run(world, 2);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsRunning);
        // Runs on well past the end, so that a second Stopped event would add another entry to the
        // list.
        Run(world, 30);
        // Born in frame 1 with age 0, a particle reaches half a second of age in frame 31.
        Assert.Equal([31L], stoppedAt);
    }

    /// <summary>
    /// The times for burst cycles fall midway between bursts, which come at 0.2, 0.3 and 0.4
    /// seconds with ten particles each. The looping case has had bursts at 0, 0.5 and 1.0 by 1.05
    /// seconds, so 3 x 5 = 15.
    /// </summary>
    public static readonly TheoryData<string, float, int> Emissions = new()
    {
        // case, seconds, particles alive then
        { "rate", 2f, 25 },            // 50 a second for half a second of life
        { "capped rate", 2f, 40 },     // far more asked than the pool holds
        { "burst cycles", 0.25f, 10 },
        { "burst cycles", 0.35f, 20 },
        { "burst cycles", 0.45f, 30 },
        { "looping bursts", 1.05f, 15 }, // a burst at the start of each half-second cycle
        { "delayed", 0.45f, 0 },
        { "delayed", 0.55f, 4 },
    };

    [Theory]
    [MemberData(nameof(Emissions))]
    public void EmissionByRateAndBurstsCountsOut(string name, float seconds, int alive)
    {
        var (world, system) = Make(s =>
        {
            // Outlasts the longest run of 2 seconds, so nothing dies during a count except in the
            // rate case, which sets a shorter life.
            s.StartLifetime = 10;
            switch (name)
            {
                case "rate":
                    s.RateOverTime = 50;
                    s.StartLifetime = 0.5f;
                    s.Looping = true;
                    break;
                case "capped rate":
                    s.RateOverTime = 1000;
                    // At 1000 a second, about 17 a frame, the pool of 40 is full within three
                    // frames and must then turn births away.
                    s.MaxParticles = 40;
                    s.Looping = true;
                    break;
                case "burst cycles":
                    s.Bursts.Add(new Burst(0.2f, 10, Cycles: 3, Interval: 0.1f));
                    break;
                case "looping bursts":
                    s.Duration = 0.5f;
                    s.Looping = true;
                    s.Bursts.Add(new Burst(0, 5));
                    break;
                case "delayed":
                    s.StartDelay = 0.5f;
                    s.Bursts.Add(new Burst(0, 4));
                    break;
            }
        });
        // Rounded, as a plain cast would drop a frame whenever the float product fell just under a
        // whole number.
        int frames = (int)MathF.Round(seconds * 60);
        // The peak is kept as well as the final count, since a pool that overran its limit for a
        // few frames could be back under it by the end.
        int most = 0;
        for (int i = 0; i < frames; i++)
        {
            world.Step(Frame);
            most = Math.Max(most, system.ParticleCount);
        }
        // One particle either way is allowed, for a birth or death that falls on a frame boundary.
        Assert.InRange(system.ParticleCount, alive - 1, alive + 1);
        Assert.True(most <= system.Settings.MaxParticles);
    }

    [Fact]
    public void StopLetsParticlesDieOutClearEndsThemAndDestroyActsAtTheEnd()
    {
        var (world, system) = Make(s =>
        {
            s.RateOverTime = 100;
            s.Looping = true;
            s.StartLifetime = 0.5f;
            s.StopAction = StopAction.Destroy;
        });
        // Half a second at 100 a second gives about 50 particles, the oldest just reaching the end
        // of their life.
        Run(world, 30);
        int before = system.ParticleCount;
        system.Stop();
        Run(world, 1);
        Assert.False(system.IsEmitting);
        // Stop ends births but leaves the living, so the count can only hold or shrink and must
        // not drop to zero at once.
        Assert.InRange(system.ParticleCount, 1, before);
        system.Clear();
        Assert.Equal(0, system.ParticleCount);
        // Clear empties the system immediately, but the stop action takes a step to act, so the
        // node is looked at after one more frame.
        Run(world, 1);
        Assert.False(system.Node.IsAlive);
    }

    [Fact]
    public void PlayingAgainAfterStoppingStartsANewCycle()
    {
        int stops = 0;
        var (world, system) = Make(s => s.Bursts.Add(new Burst(0, 3)), ps => ps.Stopped += _ => stops++);
        // 80 frames, 1.33 seconds, is long enough for the default duration and lifetime to run
        // out.
        Run(world, 80);
        Assert.Equal(1, stops);
        system.Play();
        Run(world, 1);
        // Exactly 3 shows that the burst fired again and that nothing was left over from the first
        // cycle.
        Assert.Equal(3, system.ParticleCount);
        Run(world, 80);
        Assert.Equal(2, stops);
    }

    [Fact]
    public void MotionFollowsSpeedGravityAndDragInWorldOrLocalSpace()
    {
        var (world, system) = Make(s =>
        {
            // With playing on awake off, the particles come from the Emit calls alone, so index 0
            // is the one being followed.
            s.PlayOnAwake = false;
            s.Shape.Kind = EmitShape.Cone;
            // With no angle and no radius the cone becomes a single upward line from the node,
            // which leaves no randomness in the start position or direction.
            s.Shape.Angle = 0;
            s.Shape.Radius = 0;
            s.StartSpeed = 3;
            s.StartLifetime = 5;
            s.Gravity = new Vector3(0, -10, 0);
            s.Space = SimulationSpace.World;
        });
        system.Node.Position = new Vector3(5, 0, 0);
        system.Emit(1);
        Run(world, 60);
        // One second of y = 3t - 5t², stepped semi-implicitly at 60 a second.
        var p = system.Particles[0];
        Assert.Equal(5, p.Position.X, 3);
        // Velocity changes before position, so gravity contributes 10 / 3600 x (1 + 2 + ... + 60)
        // = 5.083 rather than 5. The extra 10 / 120 is that stepping error.
        Assert.Equal(3 - 5 - 10 / 120f, p.Position.Y, 2);
        Assert.Equal(3 - 10, p.Velocity.Y, 3);

        // In local space a particle moves with its emitter.
        system.Clear();
        system.Settings.Space = SimulationSpace.Local;
        system.Settings.Gravity = Vector3.Zero;
        system.Settings.Drag = 2;
        system.Emit(1);
        Run(world, 60);
        // Moved after the last step, so only drawing can carry the particle along with its node.
        system.Node.Position = new Vector3(-5, 0, 0);
        // Drag of 2 for one second leaves e^-2, about 0.135, of the starting speed: 3 becomes
        // 0.406.
        Assert.Equal(MathF.Exp(-2) * 3, system.Particles[0].Velocity.Y, 2);
        var frame = new FrameOutput();
        world.AddRoot(new Node("camera")).AddComponent<Camera>().Node.Position = new Vector3(0, 0, -10);
        world.Draw(frame);
        var item = frame.Views[0].Items[0];
        // Corners 0 and 2 are opposite each other, so their midpoint is the quad's centre. The
        // vertices are compared as world positions without a further transform.
        var centre = (item.Mesh.Positions[0] + item.Mesh.Positions[2]) / 2;
        Assert.Equal(-5, centre.X, 3);
    }

    [Fact]
    public void AMeshShapeEmitsFromPointsOnTheMeshSurfaceAlongItsNormals()
    {
        var mesh = MeshBuilder.Block(MeshBuilderTests.Cells("#./##"));
        var (world, system) = Make(s =>
        {
            s.PlayOnAwake = false;
            s.MaxParticles = 400;
            s.Shape.Kind = EmitShape.Mesh;
            s.Shape.Mesh = mesh;
            s.Space = SimulationSpace.World;
            s.StartSpeed = 1;
        });
        // The node is both moved and turned, so a position or velocity left in local space would
        // fail the checks below.
        system.Node.Position = new Vector3(3, 1, -2);
        system.Node.LocalEulerAngles = new Vector3(0, 90, 0);
        system.Emit(400);
        Assert.Equal(400, system.ParticleCount);
        int onTop = 0;
        foreach (var p in system.Particles)
        {
            var local = system.Node.InverseTransformPoint(p.Position);
            Assert.True(DistanceToSurface(mesh, local) < 1e-3f, $"{local} is off the surface");
            // Velocity is a direction, so it is taken back by the inverse rotation alone; the
            // node's position must not enter into it.
            var velocity = Vector3.TransformNormal(p.Velocity, Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(system.Node.Rotation)));
            Assert.Equal(1, velocity.Length(), 3);
            // Picks the points on the flat top at y = 0.5, where the normal is straight up and the
            // velocity must be too.
            if (local.Y > 0.5f - 1e-4f)
            {
                onTop++;
                Assert.True(velocity.Y > 0.999f);
            }
        }
        // The flat top is about a third of the surface: points spread by area, not by triangle.
        Assert.InRange(onTop, 80, 190);
    }

    /// <summary>
    /// Drops a perpendicular from the point to each triangle's plane and keeps the smallest
    /// distance among those whose foot lies inside the triangle. Distances to edges are not
    /// measured, so a point with no foot inside a triangle gets float.MaxValue and fails the
    /// caller's check.
    /// </summary>
    private static float DistanceToSurface(Mesh mesh, Vector3 p)
    {
        float best = float.MaxValue;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = mesh.Positions[mesh.Indices[t]], b = mesh.Positions[mesh.Indices[t + 1]], c = mesh.Positions[mesh.Indices[t + 2]];
            var n = Vector3.Cross(b - a, c - a);
            // A triangle without area has no normal, and normalising its zero vector would give
            // NaN.
            if (n.LengthSquared() < 1e-12f)
                continue;
            n = Vector3.Normalize(n);
            float d = Vector3.Dot(p - a, n);
            var q = p - n * d;
            // Inside the triangle when on the inner side of all three edges.
            if (Vector3.Dot(Vector3.Cross(b - a, q - a), n) >= -1e-5f && Vector3.Dot(Vector3.Cross(c - b, q - b), n) >= -1e-5f
                && Vector3.Dot(Vector3.Cross(a - c, q - c), n) >= -1e-5f)
                best = MathF.Min(best, MathF.Abs(d));
        }
        return best;
    }

    [Fact]
    public void ItDrawsOneMeshOfCameraFacingQuadsSizedByItsCurve()
    {
        var (world, system) = Make(s =>
        {
            s.Bursts.Add(new Burst(0, 12));
            s.StartSize = 0.4f;
            s.StartLifetime = 1;
            s.SizeOverLife = Curve.Linear(1, 0.5f);
            s.ColorOverLife = Gradient.FadeOut(Color.Red);
        });
        var camera = world.AddRoot(new Node("camera")).AddComponent<Camera>();
        camera.Node.Position = new Vector3(2, 6, -6);
        camera.Node.LookAt(Vector3.Zero);
        system.Material = ParticleSystem.CreateMaterial(BlendMode.Transparent, ParticleTextures.SoftDot);
        // Born in the first frame with age 0, the particles are 30 / 60 of a second old after 31
        // frames, half of their one-second life.
        Run(world, 31);
        var frame = new FrameOutput();
        world.Draw(frame);

        var items = frame.Views[0].Items;
        Assert.Equal(1, items.Length);
        var mesh = items[0].Mesh;
        Assert.Equal(12 * 6, mesh.DrawnIndexCount);
        var forward = camera.Node.Forward;
        // Starts at the largest float so that the first quad passes, whatever its depth.
        float eyeDepth = float.MaxValue;
        for (int q = 0; q < 12; q++)
        {
            var p = mesh.Positions.AsSpan(q * 4, 4);
            // The winding of corners 0, 1, 2 decides which way this normal points, so the check
            // covers both the facing and the front side.
            var face = Vector3.Normalize(Vector3.Cross(p[1] - p[0], p[2] - p[0]));
            Assert.True(Vector3.Dot(face, -forward) > 0.999f);
            // Half way through life, the size curve has shrunk it to three quarters.
            Assert.Equal(0.4f * 0.75f, Vector3.Distance(p[0], p[1]), 2);
            Assert.Equal(0.5f, mesh.Colors[q * 4].A, 1);
            // Blended quads come back to front.
            float depth = Vector3.Dot((p[0] + p[2]) / 2 - camera.Node.Position, forward);
            Assert.True(depth <= eyeDepth + 1e-4f);
            eyeDepth = depth;
        }
    }

    [Fact]
    public void UIParticlesStayFlatFallInCanvasUnitsAndPaintOneQuadEach()
    {
        var world = new World(new WorldOptions { Seed = 3 });
        var canvasNode = world.AddRoot(new Node("canvas"));
        canvasNode.AddComponent<Canvas>();
        var panel = new Node("coins");
        panel.AddComponent<RectTransform>().Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 100), new(200, 200));
        var particles = panel.AddComponent<UIParticles>();
        particles.Settings.Bursts.Add(new Burst(0, 20));
        particles.Settings.Gravity = new Vector3(0, -1000, 0);
        particles.Settings.StartLifetime = 2;
        canvasNode.Add(panel);
        world.Step(Frame);
        Assert.Equal(20, particles.ParticleCount);
        // Copied out before the world runs on, so these stay the starting speeds.
        var startY = particles.Particles.ToArray().Select(p => p.Velocity.Y).ToArray();
        Run(world, 30);
        // Both lists of speeds are sorted before they are compared, so the order of particles does
        // not matter. Gravity takes the same amount off each, and the 2 second life keeps the
        // whole burst alive.
        var now = particles.Particles.ToArray();
        Assert.All(now, p => Assert.Equal(0, p.Position.Z));
        // Half a second of 1000 units a second squared takes 500 off every vertical speed.
        Assert.Equal(startY.Select(v => v - 500).Order(), now.Select(p => p.Velocity.Y).Order(), (a, b) => MathF.Abs(a - b) < 1);

        var frame = new FrameOutput();
        world.Draw(frame);
        Assert.Equal(20, frame.UI.Vertices.Length / 4);
        // A single batch means the twenty quads go out together rather than as separate draws.
        Assert.Equal(1, frame.UI.Batches.Length);
    }

    [Fact]
    public void RunningEffectsAllocateNothingPerFrameOnceWarm()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var camera = world.AddRoot(new Node("camera")).AddComponent<Camera>();
        camera.Node.Position = new Vector3(0, 5, -8);
        camera.Node.LookAt(Vector3.Zero);
        var effect = world.AddRoot(new Node("sparks")).AddComponent<ParticleSystem>();
        effect.Material = ParticleSystem.CreateMaterial(BlendMode.Transparent, ParticleTextures.SoftDot);
        // Turns on bursts, colour ranges, curves, a mesh shape, gravity and drag together, so that
        // an allocation in one of these paths shows up.
        var s = effect.Settings;
        s.Looping = true;
        s.RateOverTime = 120;
        s.Bursts.Add(new Burst(0.1f, new MinMax(3, 8)));
        s.StartColor = new ColorRange(Color.Red, Color.White);
        s.ColorOverLife = Gradient.FadeInOut(Color.White);
        s.SizeOverLife = Curve.Pop();
        s.Shape.Kind = EmitShape.Mesh;
        s.Shape.Mesh = MeshBuilder.Block(MeshBuilderTests.Cells("###"));
        s.Gravity = new Vector3(0, -3, 0);
        s.Drag = 0.5f;
        s.Space = SimulationSpace.World;

        var canvasNode = world.AddRoot(new Node("canvas"));
        canvasNode.AddComponent<Canvas>();
        var panel = new Node("smoke");
        panel.AddComponent<RectTransform>().Stretch();
        var smoke = panel.AddComponent<UIParticles>();
        smoke.Settings.Looping = true;
        smoke.Settings.RateOverTime = 40;
        smoke.Settings.Shape.Kind = EmitShape.Cone;
        canvasNode.Add(panel);

        // Created once outside the measured frames and reused, since a new one per frame would
        // itself allocate.
        var frame = new FrameOutput();
        FrameAllocations.AssertNone(_ =>
        {
            world.Step(Frame);
            world.Draw(frame);
        }, warmUp: 240, window: 120);
        // Guards against an empty success: effects with hardly a particle alive would allocate
        // nothing either.
        Assert.True(effect.ParticleCount > 50 && smoke.ParticleCount > 10);
        Assert.Equal(0, world.Log.ErrorCount);
    }
}
