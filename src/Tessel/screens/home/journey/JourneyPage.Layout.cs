/*
 * Builds the node tree of the journey page and fills in the fields that JourneyPage and
 * JourneySVController rely on. The road is a masked vertical scroll view whose content holds the
 * cells and the player's marker, and it stays empty until JourneyPage.Init runs its delayed
 * InitSV.
 */
namespace Tessel;

public sealed partial class JourneyPage
{
    public static Node Template()
    {
        var root = Kit.Fill(nameof(JourneyPage));
        root.AddComponent<TouchArea>();
        root.AddComponent<HorMoveInput>();
        var self = root.AddComponent<JourneyPage>();

        var bg = Kit.Fill("Bg", root);
        // Reaches above the page's top by the taller header's height, so the picture also lies
        // behind the header.
        bg.Rect!.OffsetMax = new Vector2(0, UI_HomePanel.kNotchedHeaderHeight);
        Kit.Picture(bg, HomeArt.Journey("journey_bg")).PreserveAspect = false;

        var view = Kit.Fill("Road", root);
        view.Rect!.OffsetMin = new Vector2(0, UI_HomePanel.kTabBarHeight - 14);
        view.AddComponent<TouchArea>();
        view.AddComponent<Mask>().ShowGraphic = false;
        var scroll = self._scrollRect = view.AddComponent<JourneyScrollView>();
        scroll.Vertical = true;
        scroll.Horizontal = false;

        var content = Kit.Box("Content", 0, 0, view);
        content.Rect!.Set(new(0, 1), Vector2.One, new(0.5f, 1), Vector2.Zero, new(0, 0));
        scroll.Content = content.Rect!;
        var items = Kit.Fill("Items", content);

        var controller = self._svController = view.AddComponent<JourneySVController>();
        controller.m_rtContent = content.Rect!;
        controller.m_rtItemParent = items.Rect!;
        controller.pf_NormalCell = UI_JourneyCell.Template;
        controller.pf_BgRewardCell = UI_JourneyBgCell.Template;

        // Anchored to the content's bottom middle, the origin from which UpdateMePosition measures
        // the marker's spot.
        var me = Kit.Box("Me", 80, 98, content).Pin(0.5f, 0, 0, 0);
        Kit.Picture(me, HomeArt.Journey("me_marker"));
        self._rtMe = me.Rect!;
        self._lbMeLevel = Kit.Number("", 30);
        self._lbMeLevel.Node.Rect!.Set(new(0, 1), Vector2.One, new(0.5f, 1), new(0, -13), new(-20, 48));
        self._lbMeLevel.MinFontSize = 18;
        me.Add(self._lbMeLevel.Node);
        // Hidden until UpdateMePosition has found its place.
        me.SetActive(false);
        return root;
    }
}
