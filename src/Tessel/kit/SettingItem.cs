namespace Tessel;

/// <summary>One on/off row with a title; its owner gives it the state and the action that runs when it is flipped.</summary>
public sealed class SettingItem : Component
{
    public Text m_lbTitle = null!;
    public Node m_ObjOpened = null!;
    public Node m_ObjClosed = null!;
    public bool m_state;

    /// <summary>Runs with the new state after a flip; assigning replaces the previous action.</summary>
    public Action<bool>? OnStateChanged;

    public void Init(string title, bool state)
    {
        m_lbTitle.Value = title;
        m_state = state;
        UpdateUI();
    }

    public void UpdateUI()
    {
        m_ObjOpened.SetActive(m_state);
        m_ObjClosed.SetActive(!m_state);
    }

    /// <summary>Flips the row; it plays no sound of its own.</summary>
    public void Btn_Click()
    {
        m_state = !m_state;
        UpdateUI();
        OnStateChanged?.Invoke(m_state);
    }
}
