namespace Tessel;

/// <summary>Shown by the play button once the player is past the last level.</summary>
public sealed partial class UI_ComingSoon : PopInDialog;
