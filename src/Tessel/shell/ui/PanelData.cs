namespace Tessel;

/// <summary>The argument handed to a panel when it opens; each panel's own data derives from it.</summary>
public class PanelData;
