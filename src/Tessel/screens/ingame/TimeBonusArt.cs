namespace Tessel;

/// <summary>The two time-bonus pieces of the game panel: the spark that flies to the clock and the "+N" label.</summary>
public static class TimeBonusArt
{
    public static Node Spark()
    {
        var spark = Kit.Box("AddTimeFX", 64, 64);
        Kit.Picture(spark, IngameArt.Own("time_spark"));
        spark.AddComponent<UI_Rotate>().RotateTime = 0.8f;
        return spark;
    }

    /// <summary>The label's text is the first child of its first child.</summary>
    public static Node Label()
    {
        var root = Kit.Box("AddTimeAnime", 160, 80);
        var body = Kit.Fill("Body", root);
        var text = Kit.Label("Text", "+10", 56, Color.Rgb(0x9BFF6A), KitColors.GreenOutline, 4, wrap: false);
        text.Node.Rect!.Stretch();
        body.Add(text.Node);
        root.AddComponent<TimeBonusPop>();
        return root;
    }
}

/// <summary>The "+N" label's animation: it pops up, rises and fades within 1.4 s.</summary>
public sealed class TimeBonusPop : Component
{
    protected override void Start()
    {
        var body = Node.GetChild(0);
        body.LocalScale = new Vector3(0.3f);
        body.TweenScale(1, 0.3f).SetEase(Ease.OutBack);
        body.TweenLocalMoveY(110, 1.3f).SetEase(Ease.OutCubic);
        if (body.GetChild(0).GetComponent<Text>() is { } text)
            text.TweenFade(0, 0.4f).SetDelay(1);
    }
}
