namespace Tessel;

/// <summary>The icon page of the profile.</summary>
public sealed class HeadIconContent : HeadListContent
{
    protected override int Count => ConfigMgr.Instance!.headConfig.headIconList.Count;

    protected override int SelectedId => HeadMgr.Instance!.GetHeadIconId();
}
