/*
 * Supplies neutral defaults for block properties, so that a subclass overrides only what it
 * changes: TesselBox combines the answers with "and", where true alters nothing, and adds up the
 * layers, where 0 adds nothing.
 */
namespace Tessel;

/// <summary>The answers of a property that says nothing otherwise: yes to every question, no layers, deaf to notices.</summary>
public abstract class BoxPropBase : IBoxProp
{
    protected TesselBox Box { get; private set; } = null!;

    /// <summary>
    /// An override must call this base method, or Box stays null.
    /// </summary>
    public virtual void Init(TesselBox box, int[] propValue) => Box = box;

    public virtual void OnUnlock() { }

    public virtual void OnOtherBoxExit(TesselBox box, bool realExit, bool isExit) { }

    public virtual bool CanItem2Applied() => true;

    public virtual bool OnItem2Applied() => true;

    public virtual bool CanItem3Applied() => true;

    public virtual bool OnItem3Applied() => true;

    public virtual bool CanItem4Applied() => true;

    public virtual bool OnItem4Applied() => true;

    public virtual void OnBoxExit(bool isRealExit) { }

    public virtual bool CanXMove() => true;

    public virtual bool CanYMove() => true;

    public virtual bool CanExit() => true;

    public virtual bool TrySelect() => true;

    public virtual int PropCount() => 0;

    public virtual void OnGameRevive(GameFailType type) { }
}
