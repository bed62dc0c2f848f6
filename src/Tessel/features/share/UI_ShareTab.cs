/*
 * Switches between tabs by showing the chosen tab's node and telling subscribers its index.
 */
namespace Tessel;

/// <summary>The two-tab switch of the share dialog.</summary>
public sealed class UI_ShareTab : Component
{
    public Node[] _objTabArray = [];
    public int _curIndex;

    public event Action<int>? OnTabSelected;

    /// <summary>
    /// Selecting the current index again still raises the event, which lets the dialog reset its
    /// pages on each opening.
    /// </summary>
    public void SetIndex(int index)
    {
        _curIndex = index;
        for (int i = 0; i < _objTabArray.Length; i++)
            _objTabArray[i].SetActive(i == index);
        OnTabSelected?.Invoke(index);
    }

    public void Btn_ToTab0()
    {
        SoundMgr.Instance?.PlayBtnClick();
        SetIndex(0);
    }

    public void Btn_ToTab1()
    {
        SoundMgr.Instance?.PlayBtnClick();
        SetIndex(1);
    }
}
