namespace Tessel;

/// <summary>One on/off row with a title; its owner gives the title, the state and the action run when flipped.</summary>
public sealed partial class SettingItem : Component
{
    public Text m_lbTitle = null!;
    public Node m_ObjOpened = null!;
    public Node m_ObjClosed = null!;
    public bool m_state;

    /// <summary>Runs with the new state after each flip; assigning replaces the previous action.</summary>
    public Action<bool>? OnStateChanged;

    public bool state => m_state;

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

    public void Btn_Click()
    {
        m_state = !m_state;
        UpdateUI();
        OnStateChanged?.Invoke(m_state);
    }

    /// <summary>A row named after its setting: the title at the left, the switch at the right.</summary>
    public static SettingItem Create(string name, float width = 500, float height = 86)
    {
        var row = Kit.RowCard(name, width, height);
        var self = row.AddComponent<SettingItem>();
        self.m_lbTitle = Kit.Body("", 32);
        self.m_lbTitle.Alignment = TextAnchor.MiddleLeft;
        self.m_lbTitle.Node.Rect!.Set(new(0, 0), new(1, 1), new(0, 0.5f), new(28, 4), new(-220, 0));
        row.Add(self.m_lbTitle.Node);
        row.Add(Kit.Switch(self.Btn_Click, out self.m_ObjOpened, out self.m_ObjClosed, 128, 64).Pin(1, 0.5f, -24, 4));
        return self;
    }
}
