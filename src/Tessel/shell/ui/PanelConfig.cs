namespace Tessel;

/// <summary>A panel's table entry: its key (alias of its template, name of its live instance), layer and instancing.</summary>
public readonly record struct PanelConfig(string UIKey, UILayer Layer, UIType Type);
