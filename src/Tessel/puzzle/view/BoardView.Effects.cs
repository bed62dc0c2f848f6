/*
 * Starts and follows the board's item, frost, vacuum and flying-thunder effects by polling the
 * level model; only the vacuum's start arrives as an event. BuildEffects has to run before
 * SyncEffects, which ends each LateUpdate of a built board and compares the model with what
 * earlier frames remembered, so that a state that lasts starts its effect once. EffectsBusy feeds
 * IsSettled, which stays false while an effect plays.
 */
namespace Tessel;

public sealed partial class BoardView
{
    /// <summary>
    /// Filled by FollowLeaving with blocks that leave during Item4 and read by SyncOutline; emptied
    /// once that state ends.
    /// </summary>
    private readonly List<TesselBox> _vacuumTaken = [];
    /// <summary>
    /// The three craft lists share one index and only grow, so entry i of each belongs to the same
    /// craft even after the model's own list drops it.
    /// </summary>
    private readonly List<TesselFlyingThunder> _craftModels = [];
    private readonly List<ThunderCraftView> _craftViews = [];
    private readonly List<bool> _craftStruck = [];
    private TesselBomb _bomb = null!;
    private TesselHammer _hammerObj = null!;
    private VacuumEffect _vacuum = null!;
    private FrostOverlay _frost = null!;
    private int _hammerEffects;
    private Vector3? _itemTarget;
    private bool _vacuumStarting;
    private int _strikesPlaying;

    private bool EffectsBusy => _bomb.IsPlaying || _hammerObj.IsPlaying || _vacuum.IsPlaying || _frost.IsPlaying || _strikesPlaying > 0;

    protected override void Start() => Game.OnItem4Enter += OnVacuumStart;

    /// <summary>The level's panels go with its board.</summary>
    protected override void OnDestroy()
    {
        if (Game.Alive() is { } game)
            game.OnItem4Enter -= OnVacuumStart;
        InGamePanels.Close(UIConfig.UI_GuideDialog);
        InGamePanels.Close(UIConfig.UI_GamePanel);
    }

    /// <summary>
    /// Only notes the event, since the subscription begins in Start, when _vacuum may not exist
    /// yet; the next SyncEffects plays it.
    /// </summary>
    private void OnVacuumStart() => _vacuumStarting = true;

    private void BuildEffects(int width, int height, IReadOnlyList<ExitSpan> exits, IReadOnlySet<Cell> notches)
    {
        _bomb = TesselBomb.Create(_board);
        _hammerObj = TesselHammer.Create(_board);
        _vacuum = VacuumEffect.Create(_board);
        _frost = FrostOverlay.Create(_board, width, height, exits, notches);
        // The vacuum hovers over the middle of the near wall; the taken blocks fly into its mouth.
        Game.VacuumPoint = new Vector3(width * 0.5f, 1.2f, -0.6f);
    }

    private void SyncEffects()
    {
        var data = Game.Data;
        SyncMarkers(data);

        var target = Game.ItemTarget;
        // A use starts on the frame its target goes from null to a point; while the point stays,
        // _itemTarget is set and nothing restarts.
        if (target is { } point && _itemTarget is null)
        {
            if (data.ItemState == TesselItemState.Item2)
                _bomb.ShowBomb(point, Game.ItemColor, turn: Game.MissileTurn);
            else if (data.ItemState == TesselItemState.Item3)
                _hammerObj.PlayAnime(point, Game.ItemColor);
        }
        _itemTarget = target;
        // Tested for difference, not amount: a count going from 3 to 5 between two frames plays
        // one effect.
        if (Game.HammerEffectCount != _hammerEffects)
        {
            _hammerEffects = Game.HammerEffectCount;
            _hammerObj.PlayEffect();
        }

        if (_vacuumStarting)
        {
            _vacuumStarting = false;
            _vacuum.Play([], Game.VacuumPoint);
        }
        if (data.ItemState != TesselItemState.Item4)
            _vacuumTaken.Clear();

        _frost.Sync(data.FrozenTimer);
        SyncCrafts();
    }

    /// <summary>While the missile is armed, a target ring on every cell it may hit.</summary>
    private void SyncMarkers(TesselGameData data)
    {
        // Choosing a target ends the armed state, so the rings are cleared before ShowBomb runs in
        // the same frame.
        bool armed = data.ItemState == TesselItemState.Item2 && Game.ItemTarget is null && Game.MissileTargets.Count > 0;
        if (armed && _bomb.Targets.Count == 0)
            _bomb.ShowTarget(Game.MissileTargets);
        else if (!armed && _bomb.Targets.Count > 0)
            _bomb.ClearTargets();
    }

    /// <summary>Flying thunders in the air follow their model; each strike plays where its craft lands.</summary>
    private void SyncCrafts()
    {
        var crafts = Game.Prepare.Crafts;
        for (int i = 0; i < crafts.Count; i++)
        {
            if (_craftModels.Contains(crafts[i]))
                continue;
            _craftModels.Add(crafts[i]);
            _craftViews.Add(ThunderCraftView.Create(_board));
            _craftStruck.Add(false);
        }
        for (int i = 0; i < _craftModels.Count; i++)
        {
            var craft = _craftModels[i];
            var view = _craftViews[i];
            if (view.IsAlive)
                view.Sync(craft);
            // ExplodedColor can stay set over many frames; the flag limits each craft to one
            // strike.
            if (!_craftStruck[i] && craft.ExplodedColor is { } color)
            {
                _craftStruck[i] = true;
                var holder = new Node("strike");
                var strike = ThunderStrike.Create(holder);
                _board.Add(holder);
                // Raised before Play, so the count is already up whenever the callback lowers it.
                _strikesPlaying++;
                strike.Play(craft.Target.Center, color, () =>
                {
                    _strikesPlaying--;
                    holder.Destroy();
                });
            }
            if (!craft.Visible && view.IsAlive && view.Node.ActiveSelf)
                view.Node.SetActive(false);
        }
    }
}
