namespace Tessel;

/// <summary>
/// A key or a pair of scissors on its way from the block that carried it to the padlock or strand that took it: it
/// rises over its target, comes down into it, turns or snips, and is gone with a flash. Made when the taking happens,
/// it destroys itself at the end; its times follow the rules' so that the flash lands when the count changes.
/// </summary>
public sealed class CarriedFlight : Component
{
    private Node _model = null!;
    private ParticleSystem _flash = null!;

    /// <summary>The whole flight's length: the key turns, or the scissors cut, at its end.</summary>
    public float Length { get; private set; }

    public bool IsScissors { get; private set; }

    /// <summary>A key from a block's place to above a padlock, in world space: up 0.4 s, hold, down 0.2 s, turn 0.3 s.</summary>
    public static CarriedFlight Key(Node parent, Vector3 from, Vector3 padlock)
    {
        var flight = Make(parent, "key flight", from, BoxChain.FlightSeconds, false);
        LookParts.Part(flight._model, "key", VariantMeshes.Key, VariantMaterials.Gold(), scale: new Vector3(1.6f));
        flight.StartRoutine(flight.FlyKey(padlock));
        return flight;
    }

    /// <summary>Scissors from a block's place to over a strand, in world space: 0.6 s there, the cut at 1 s, gone by 1.2 s.</summary>
    public static CarriedFlight Scissors(Node parent, Vector3 from, Vector3 strand, GameColor color, TesselMatRes res)
    {
        var flight = Make(parent, "scissors flight", from, BoxRope.FlightSeconds + 0.2f, true);
        ScissorsLook.Build(flight._model, color, res);
        flight.StartRoutine(flight.FlyScissors(strand));
        return flight;
    }

    private static CarriedFlight Make(Node parent, string name, Vector3 from, float length, bool scissors)
    {
        var node = new Node(name);
        parent.Add(node);
        node.Position = from;
        var flight = node.AddComponent<CarriedFlight>();
        flight.Length = length;
        flight.IsScissors = scissors;
        flight._model = LookParts.Child(node, "model");
        flight._flash = BoardParticles.Add(node, "flash", VariantEffects.Flash(Color.Rgb(0xFFF0A0), 14), BlendMode.Additive, ParticleTextures.Sparkle);
        return flight;
    }

    private IEnumerator FlyKey(Vector3 padlock)
    {
        var above = padlock + new Vector3(0, 1.3f, -0.35f);
        Node.TweenMove(above, 0.4f).SetTarget(this);
        _model.TweenLocalRotate(new Vector3(0, 0, -90), 0.2f).SetTarget(this);
        yield return Wait.Seconds(0.5f);
        Node.TweenMove(padlock + new Vector3(0, 0.3f, -0.05f), 0.2f).SetEase(Ease.InQuad).SetTarget(this);
        yield return Wait.Seconds(0.2f);
        _model.TweenLocalRotate(new Vector3(90, 0, -90), 0.2f).SetTarget(this);
        yield return Wait.Seconds(0.3f);
        yield return Finish();
    }

    private IEnumerator FlyScissors(Vector3 strand)
    {
        Node.TweenMove(strand + new Vector3(0, 0.7f, 0.05f), 0.6f).SetTarget(this);
        _model.TweenLocalRotate(new Vector3(-50, 40, 0), 0.5f).SetTarget(this);
        yield return Wait.Seconds(0.8f);
        Node.TweenMove(strand + new Vector3(0, 0.25f, 0), 0.2f).SetEase(Ease.InQuad).SetTarget(this);
        yield return Wait.Seconds(0.2f);
        _flash.Emit(14);
        _model.TweenScale(new Vector3(0.01f), 0.2f).SetTarget(this);
        yield return Wait.Seconds(0.2f);
        yield return Finish();
    }

    private IEnumerator Finish()
    {
        _model.SetActive(false);
        if (!IsScissors)
            _flash.Emit(14);
        while (_flash.IsRunning)
            yield return null;
        Node.Destroy();
    }
}
