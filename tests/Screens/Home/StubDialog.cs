namespace Tessel.Tests.Screens.Home;

/// <summary>A dialog standing in for a feature's panel: it shows its name and, when closed, completes the wait handle
/// it was given, by its data or after opening.</summary>
public sealed class StubDialog : UIPanel, IAwaitedDialog
{
    public Text _lbTitle = null!;

    public AAItem? closeAAItem { get; set; }

    /// <summary>Every stub opening, in order, by panel name.</summary>
    public static readonly List<string> Opened = [];

    public override void OnShow(PanelData? data)
    {
        base.OnShow(data);
        _lbTitle.Value = Node.Name;
        Opened.Add(Node.Name);
        closeAAItem = data switch
        {
            PanelData<AAItem> wrapped => wrapped.value,
            PanelDataWithAAItem<int> wrapped => wrapped.aaItem,
            StubData stub => stub.Handle,
            _ => null,
        };
    }

    public void Btn_Close()
    {
        var handle = closeAAItem;
        Close();
        if (handle is not null)
            handle.isOk = true;
    }

    public static void Register(World world, string name)
    {
        var key = "ui/" + name;
        world.Assets.RegisterTemplate(key, () => Kit.Dialog<StubDialog>(420, (self, card) =>
        {
            self._lbTitle = card.Title();
            card.CloseButton(self.Btn_Close);
        }));
        ResCache.Instance!.m_resQueueDict[name] = key;
    }
}

/// <summary>The data the stubs take for the dialogs whose data types live elsewhere.</summary>
public sealed class StubData(IReadOnlyList<RewardPair> rewards, AAItem handle) : PanelData
{
    public IReadOnlyList<RewardPair> Rewards { get; } = rewards;
    public AAItem Handle { get; } = handle;
}
