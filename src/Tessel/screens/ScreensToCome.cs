namespace Tessel;

// Screens that the purchase follow-ups refresh; each is replaced by its screen as it is built. Until then a
// follow-up finds no such panel open, which is what it finds whenever the panel is closed.

<<<<<<< HEAD
public sealed partial class UI_SavingPot : UIPanel
=======
public sealed partial class UI_Badge : UIPanel
>>>>>>> featC
{
    public void UpdateUI() { }
}
