/*
 * Ties a reminder's template id and texts to an accepted flag, and turns that flag into one bit
 * which PlayerInfo adds into a mask.
 */
namespace Tessel;

/// <summary>One subscription reminder the player may accept; its value is its bit when accepted.</summary>
public sealed class SubscribeInfo(string templateId, bool accepted, string title, string desc, int shift)
{
    public const string kPowerTemplateId = "GwyfF3fXifa23Gv0eij-ZP8AHlyamFlvk_QJw-beoer";
    public const string kVersionTemplateId = "4JmbjRHmpejwHPhE85t9c48bNOUSq6D1iv6Of5N7kgw";
    public const string kActivityTemplateId = "ebfdMJFDgomqZ60h-1-iSKpHb1CvSacMkxD8soR2xZb";

    private bool _accepted = accepted;
    private readonly int _bitShift = shift;

    public string templateId { get; } = templateId;
    public string title { get; } = title;
    public string desc { get; } = desc;

    /// <summary>
    /// Computed on each read, so it follows SetAccepted at once: a shift of 2 gives 4 when accepted
    /// and 0 when not. Shifts must differ between reminders, or the sum would no longer tell them
    /// apart.
    /// </summary>
    public int value => _accepted ? 1 << _bitShift : 0;

    public bool isPowerItem => templateId == kPowerTemplateId;
    public bool isVersionItem => templateId == kVersionTemplateId;
    public bool isActivityItem => templateId == kActivityTemplateId;

    public void SetAccepted(bool accepted) => _accepted = accepted;

    public bool IsAccept() => _accepted;
}
