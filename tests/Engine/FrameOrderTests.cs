/*
 * Pins down the order in which a World runs component hooks, routines, destruction and drawing.
 * The tests move time by hand with Step, and components placed on nodes write down each call they
 * get, so a frame can be compared as a list of names. A last test draws after a step and counts
 * the UI batches in the frame output.
 */
namespace Tessel.Tests.Engine;

public class FrameOrderTests
{
    /// <summary>
    /// Logs each hook by name, along with a routine that passes through both kinds of wait, so
    /// hooks and routine steps share one sequence.
    /// </summary>
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = [];

        protected override void Awake() => Calls.Add("Awake");
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start()
        {
            Calls.Add("Start");
            // The routine runs up to its first yield inside this call, which is why its first step
            // is logged straight after Start and before FixedUpdate.
            StartRoutine(Routine());
        }

        protected override void FixedUpdate() => Calls.Add("FixedUpdate");
        protected override void Update() => Calls.Add("Update");
        protected override void LateUpdate() => Calls.Add("LateUpdate");
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void OnDestroy() => Calls.Add("OnDestroy");

        private IEnumerator Routine()
        {
            Calls.Add("routine first step");
            // Resumes in the next frame, between Update and LateUpdate; the wait below then
            // resumes after LateUpdate of that same frame.
            yield return null;
            Calls.Add("routine");
            yield return Wait.EndOfFrame;
            Calls.Add("end of frame");
        }
    }

    [Fact]
    public void OneFrameRunsItsPhasesInOrder()
    {
        var world = new World();
        var recorder = new Recorder();
        var node = new Node("n");
        node.AddComponent(recorder);
        Assert.Empty(recorder.Calls); // a detached node wakes nothing
        world.AddRoot(node);
        Assert.Equal(["Awake", "OnEnable"], recorder.Calls);

        // Emptied before each step so that the list holds one frame only; Start is then missing
        // from the second.
        recorder.Calls.Clear();
        world.Step(1 / 60f);
        Assert.Equal(["Start", "routine first step", "FixedUpdate", "Update", "LateUpdate"], recorder.Calls);

        recorder.Calls.Clear();
        world.Step(1 / 60f);
        Assert.Equal(["FixedUpdate", "Update", "routine", "LateUpdate", "end of frame"], recorder.Calls);
    }

    [Fact]
    public void DestructionTakesEffectAtTheEndOfTheFrameAndStopsRoutines()
    {
        var world = new World();
        var node = world.AddRoot(new Node("n"));
        var recorder = node.AddComponent<Recorder>();
        world.Step(1 / 60f);
        node.Destroy();
        // Destroy only marks the node: until the next step finishes, the component still counts as
        // alive.
        Assert.True(recorder.IsAlive);
        Assert.NotNull(recorder.Alive());
        recorder.Calls.Clear();
        world.Step(1 / 60f);
        Assert.False(recorder.IsAlive);
        Assert.Null(recorder.Alive());
        Assert.Equal("OnDestroy", recorder.Calls[^1]);
        // The routine may still resume earlier in this last frame, so only the calls from
        // OnDisable onwards are searched.
        Assert.DoesNotContain("routine", recorder.Calls.SkipWhile(c => c != "OnDisable"));
        Assert.Equal(0, world.Routines.Count);
    }

    private sealed class Thrower : Component
    {
        public int Updates;

        protected override void Update()
        {
            // Counted before the throw, so the total shows that the hook was entered again in the
            // second frame despite the first error.
            Updates++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void AnErrorInOneHookIsLoggedAndEndsOnlyThatCall()
    {
        var world = new World();
        var node = world.AddRoot(new Node("n"));
        var thrower = node.AddComponent<Thrower>();
        // Added after the thrower on the same node, to show that the error does not keep later
        // components from updating.
        var recorder = node.AddComponent<Recorder>();
        world.Step(1 / 60f);
        world.Step(1 / 60f);
        Assert.Equal(2, thrower.Updates);
        Assert.Equal(2, world.Log.ErrorCount);
        Assert.Contains("boom", world.Log.LastError);
        Assert.Equal(2, recorder.Calls.Count(c => c == "Update"));
    }

    [Fact]
    public void ALongFrameCountsAsAThirdOfASecondAtMost()
    {
        var world = new World();
        // Five seconds in one step come out as a delta of about 0.33333, compared to five
        // decimals.
        world.Step(5);
        Assert.Equal(1 / 3f, world.Time.DeltaTime, 5);
    }
}

public class CanvasOrderTests
{
    [Fact]
    public void ACanvasThatReplacesAnotherInOneFrameIsDrawn()
    {
        var world = new World();
        static Node Scene(string name)
        {
            var root = new Node(name);
            root.AddComponent<RectTransform>();
            root.AddComponent<Canvas>();
            var child = new Node("Fill");
            child.AddComponent<RectTransform>().Stretch();
            child.AddComponent<Image>();
            return root.Add(child);
        }
        world.AddRoot(Scene("Loading"));
        var frame = new FrameOutput();
        world.Step(1 / 60f);
        world.Draw(frame);
        Assert.Equal(1, frame.UI.Batches.Length);

        // Clearing and adding happen with no step between them, so the world meets both changes in
        // one frame; a count of 0 below would mean the new canvas was missed.
        world.ClearScene();
        world.AddRoot(Scene("Main"));
        world.Step(1 / 60f);
        world.Draw(frame);
        Assert.Equal(1, frame.UI.Batches.Length);
    }
}
