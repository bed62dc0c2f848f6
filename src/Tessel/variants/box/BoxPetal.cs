namespace Tessel;

/// <summary>Petals riding on the block, one per value; each flower takes those of its colour, once, when the block really leaves.</summary>
public sealed class BoxPetal : BoxVariant
{
    private readonly List<Petal> _all = [];
    private readonly Dictionary<GameColor, List<Petal>> _petals = [];

    /// <summary>Every petal the block came with, in value order, wherever each is now.</summary>
    public IReadOnlyList<Petal> Petals => _all;

    /// <summary>The colour of the small flower centre on the block: the first petal's.</summary>
    public GameColor CentreColor { get; private set; }

    public bool CentreShown { get; private set; }

    public override void Init(TesselBox box, int[] propValue)
    {
        base.Init(box, propValue);
        CentreColor = (GameColor)First(propValue);
        CentreShown = true;
        for (int i = 0; i < propValue.Length; i++)
        {
            var petal = new Petal((GameColor)propValue[i], i);
            _all.Add(petal);
            if (!_petals.TryGetValue(petal.Color, out var list))
                _petals[petal.Color] = list = [];
            list.Add(petal);
        }
    }

    /// <summary>Hands over the petals of a colour that are still on the block; each goes once, so a second ask gets none.</summary>
    public List<Petal> GetPetal(GameColor color) => _petals.Remove(color, out var list) ? list : [];

    public override void OnBoxExit(bool isRealExit) => CentreShown = false;
}
