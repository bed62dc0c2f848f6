namespace Tessel;

/// <summary>The border page of the profile.</summary>
public sealed class HeadBorderContent : HeadListContent
{
    protected override int Count => ConfigMgr.Instance!.headConfig.headBorderList.Count;

    protected override int SelectedId => HeadMgr.Instance!.GetHeadBorderIconId();
}
