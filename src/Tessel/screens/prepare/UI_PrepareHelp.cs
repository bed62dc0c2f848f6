namespace Tessel;

/// <summary>What the pre-level boosters and the win streak do.</summary>
public sealed partial class UI_PrepareHelp : PopInDialog;
