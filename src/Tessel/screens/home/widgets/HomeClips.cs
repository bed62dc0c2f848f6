namespace Tessel;

/// <summary>
/// The attention clips of the home entries, each a short move of the entry's child "Icon" that ends with
/// <see cref="kEndEvent"/>, after which the entry rests and plays it again.
/// </summary>
public static class HomeClips
{
    public const string kEndEvent = "end";

    public enum Motion { Wiggle, Bounce, Pulse, Swing }

    /// <summary>An animator on an entry with its clip, replayed by a <see cref="HomeBtnEffect"/>.</summary>
    public static HomeBtnEffect Attach(Node entry, string clipName, Motion motion, float delay, HomeBtnEffect.HomeBtnAnimName? state = null)
    {
        // A named entry plays its state's clip, so the clip goes by that name.
        string name = state is { } named ? HomeBtnEffect.ClipName(named) : clipName;
        entry.AddComponent<Animator>().Add(Build(name, motion));
        var effect = entry.AddComponent<HomeBtnEffect>();
        if (state is { } given)
            effect._state = given;
        else
            effect._clipName = clipName;
        effect._delay = delay;
        return effect;
    }

    public static AnimationClip Build(string name, Motion motion)
    {
        var clip = AnimationClip.Create(name).Smooth();
        switch (motion)
        {
            case Motion.Wiggle:
                clip.Rotate("Icon", (0, Vector3.Zero), (0.1f, new Vector3(0, 0, 12)), (0.25f, new Vector3(0, 0, -10)),
                    (0.4f, new Vector3(0, 0, 7)), (0.55f, new Vector3(0, 0, -4)), (0.7f, Vector3.Zero));
                clip.Event(0.7f, kEndEvent);
                break;
            case Motion.Bounce:
                clip.Anchor("Icon", (0, Vector2.Zero), (0.18f, new Vector2(0, 6)), (0.36f, Vector2.Zero), (0.48f, new Vector2(0, 3)), (0.6f, Vector2.Zero));
                clip.Scale("Icon", (0, Vector3.One), (0.05f, new Vector3(1.08f, 0.9f, 1)), (0.18f, new Vector3(0.94f, 1.08f, 1)),
                    (0.36f, new Vector3(1.1f, 0.88f, 1)), (0.48f, Vector3.One), (0.6f, Vector3.One));
                clip.Event(0.6f, kEndEvent);
                break;
            case Motion.Pulse:
                clip.Scale("Icon", (0, 1f), (0.15f, 1.08f), (0.3f, 0.97f), (0.45f, 1.04f), (0.6f, 1f));
                clip.Event(0.6f, kEndEvent);
                break;
            case Motion.Swing:
                clip.Rotate("Icon", (0, Vector3.Zero), (0.2f, new Vector3(0, 0, -16)), (0.45f, new Vector3(0, 0, 14)),
                    (0.7f, new Vector3(0, 0, -8)), (0.9f, Vector3.Zero));
                clip.Event(0.9f, kEndEvent);
                break;
        }
        return clip.Build();
    }
}
