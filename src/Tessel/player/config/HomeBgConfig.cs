/*
 * Describes one home background row, which ConfigMgr indexes by bgId.
 */
namespace Tessel;

/// <summary>One home background.</summary>
public sealed class HomeBgConfig
{
    public int bgId;
    public string name = "";
    public string desc = "";
}
