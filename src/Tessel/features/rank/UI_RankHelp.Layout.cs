namespace Tessel;

public sealed partial class UI_RankHelp
{
    public const string TemplateKey = "ui/UI_RankHelp";

    private static readonly string[] s_bucketNames = ["第1名", "第2名", "第3名", "4-10名", "11-30名", "31-50名", "51-70名", "71名以后"];

    public static Node Template() => Kit.Dialog<UI_RankHelp>(height: 940, (self, card) =>
    {
        card.Title("排行奖励");
        card.CloseButton(self.Btn_Close);
        var parts = new List<UIPart> { Kit.Caption("每周按上周排名发放奖励", 24) };
        self._tRowArray = new Node[s_bucketNames.Length];
        for (int i = 0; i < s_bucketNames.Length; i++)
        {
            var row = Kit.RowCard("Row" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), 540, 78);
            var name = Kit.Label("Bucket", s_bucketNames[i], 24, KitColors.Ink, Color.Clear, 0, wrap: false);
            name.Node.Rect!.Set(new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), new(12, 0), new(104, 40));
            row.Add(name.Node);
            var items = Kit.Box("Items", 416, 64, row).Pin(1, 0.5f, -8, 0);
            var line = items.AddComponent<KitStack>();
            line.Vertical = false;
            line.Spacing = 2;
            self._tRowArray[i] = items;
            parts.Add(row);
        }
        self._pfItem = () => Kit.RewardChip(56).Node;
        card.Column([.. parts]);
    });
}
