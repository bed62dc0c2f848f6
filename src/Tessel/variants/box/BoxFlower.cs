namespace Tessel;

/// <summary>
/// A flower over other blocks: it can be dragged with them hidden beneath, no item targets it and no exit takes it.
/// Petal blocks that really leave give it their petals of its colour; at six it blooms, vanishes and puts its blocks back.
/// </summary>
public sealed class BoxFlower : BoxVariant
{
    public const int Places = 6;

    private readonly List<TesselBox> _boxes = [];
    private readonly List<Cell> _offsetPos = [];
    private readonly List<Petal> _petals = [];
    private bool _isRemove;
    private bool _canSelect;
    private bool _reaches;

    public GameColor FlowerColor { get; private set; }

    /// <summary>The petals on the flower in arrival order; those past the sixth are hidden.</summary>
    public IReadOnlyList<Petal> Petals => _petals;

    /// <summary>The blocks under the flower and their cells relative to it.</summary>
    public IReadOnlyList<TesselBox> CoveredBoxes => _boxes;

    public IReadOnlyList<Cell> CoveredOffsets => _offsetPos;

    /// <summary>The flower has its six petals.</summary>
    public bool IsRemove => _isRemove;

    /// <summary>The flower model and its centre are drawn; they go when it vanishes.</summary>
    public bool FlowerShown { get; private set; }

    public override void Init(TesselBox box, int[] propValue)
    {
        base.Init(box, propValue);
        FlowerColor = box.Color;
        _isRemove = false;
        _canSelect = true;
        FlowerShown = true;
        for (int i = 0; i < First(propValue); i++)
            _petals.Add(new Petal(FlowerColor, -1) { Flower = this, FlowerPlace = i });
        InitBox();
    }

    /// <summary>Takes the blocks beneath; flowers are made last, so their cells still name those blocks.</summary>
    public void InitBox()
    {
        _boxes.Clear();
        _offsetPos.Clear();
        _reaches = BoxCover.Take(Game.Data, Box, _boxes, _offsetPos);
    }

    public override void OnOtherBoxExit(TesselBox box, bool realExit, bool isExit)
    {
        if (_isRemove || !realExit || box.Prop is not (LevelBoxProp.Petal or LevelBoxProp.ArrowPetal))
            return;
        if (Shown<BoxPetal>(box) is { } petals)
            Game.StartRoutine(AsyncGetPetal(petals.GetPetal(FlowerColor)));
    }

    /// <summary>The petals fly in; when the sixth has come the flower blooms and is gone 2.35 s later.</summary>
    public IEnumerator AsyncGetPetal(List<Petal> petals)
    {
        foreach (var petal in petals)
        {
            int k = _petals.Count;
            _petals.Add(petal);
            petal.Flower = this;
            petal.FlowerPlace = k < Places ? k : -1;
            petal.Shown = k < Places;
            Raise(BoxCue.PetalArrived);
        }
        _isRemove = _petals.Count >= Places;
        if (!_isRemove)
            yield break;

        // A block would come back where another stands: the flower, still movable, waits until nothing is in the way.
        while (!BoxCover.CanPutBack(Game, Box, _boxes, _offsetPos, _reaches))
            yield return null;
        _canSelect = false;
        // Back on the grid at once, still hidden, over the flower's own cells until it is lifted.
        BoxCover.PutBack(Game.Data, Box, _boxes, _offsetPos, show: false);
        yield return Wait.Seconds(1.1f);
        Raise(BoxCue.Bloom);
        yield return Wait.Seconds(1.25f);
        Game.Data.OnBoxUp(Box.Index);
        FlowerShown = false;
        Box.Visible = false;
        Game.Host.PlaySound(LevelSound.FrozenBroken);
        Box.ChangeColor(GameColor.NONE);
        foreach (var covered in _boxes)
            covered.Visible = true;
        Raise(BoxCue.Opened);
        yield return null;
        Game.OnBoxExit(Box, false, false, false);
        Game.ExitFail(0.3f);
    }

    public override bool CanItem2Applied() => false;

    public override bool CanItem3Applied() => false;

    public override bool CanItem4Applied() => false;

    public override bool OnItem2Applied() => false;

    public override bool OnItem3Applied() => false;

    public override bool OnItem4Applied() => false;

    public override bool CanExit() => false;

    public override bool TrySelect() => _canSelect;
}
