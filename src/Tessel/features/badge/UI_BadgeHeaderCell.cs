namespace Tessel;

/// <summary>The list's header: the heads of the free and the VIP track.</summary>
public sealed class UI_BadgeHeaderCell : BaseCell<BadgeItemData>;
