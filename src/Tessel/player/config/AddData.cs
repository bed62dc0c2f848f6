namespace Tessel;

/// <summary>The avatar icon and border carried in the back end's rank and user records.</summary>
public sealed class AddData
{
    public int headIconId = 1;
    public int headBorderId = 1;
}
