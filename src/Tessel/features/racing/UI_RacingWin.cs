/*
 * Settles a won race in OnShow, before any button is pressed. The number of racers left is read
 * from the race's state before FinishRacing is called, and the coin event follows AddCoin, so that
 * listeners find the new sum. Saving is asked for last, after both the coins and the race have
 * changed.
 */
using System.Globalization;

namespace Tessel;

/// <summary>The race won: the 10000-coin prize split among the racers left, paid as the dialog opens.</summary>
public sealed partial class UI_RacingWin : UIPanel
{
    public const int kPrizePool = 10000;

    public Text _lbCoin = null!;
    public Text _lbDesc = null!;
    public RaceHead _myHead = null!;
    public Func<Node> _pfHead = null!;
    public Node _headRoot = null!;
    public int _restPersonCount;

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        var racing = RacingMgr.Instance!;
        _restPersonCount = racing.raceInfo.GetRestPerson(RaceInfo.kLevels);
        // Whole coins only: 7 winners get 10000 / 7 = 1428 each, and the 4 left over are not paid.
        // The check keeps a count of 0 from dividing by zero.
        int prize = _restPersonCount > 0 ? kPrizePool / _restPersonCount : 0;
        _lbCoin.Value = prize.ToString(CultureInfo.InvariantCulture);
        _lbDesc.Value = string.Format(CultureInfo.InvariantCulture, "你和其他{0}位玩家瓜分奖励", _restPersonCount - 1);
        DataMgr.GameData.AddCoin(prize);
        EventMgr.Instance?.ExecuteOnCoinChangedEvent();
        racing.FinishRacing();
        // The player is one of those left, hence one head fewer; a count of 1 or 0 adds none.
        for (int i = 0; i < _restPersonCount - 1; i++)
        {
            var node = _pfHead();
            _headRoot.Add(node);
            node.SetActive(true);
            node.GetComponent<RaceHead>()!.InitRandomRival();
        }
        _myHead.InitMine();
        ShowAime(null, 0);
        App.Instance?.SaveDataOnEndOfFrame();
    }

    public void Btn_Close()
    {
        SoundMgr.Instance?.PlayBtnClick();
        Close();
    }

    /// <summary>The prize is already paid; collecting only closes.</summary>
    public void Btn_Claim() => Btn_Close();
}
