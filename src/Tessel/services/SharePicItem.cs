namespace Quenbrook;

/// <summary>One share picture: its file name, caption and weight.</summary>
public sealed class SharePicItem
{
    public string picLink = "";
    public string picDes = "";
    public int picPercent;

    public static SharePicItem DefaultItem() => new() { picDes = "我怀疑根本就没有人能过得了关", picLink = "1.jpg", picPercent = 100 };

    public string GetImgURL() => Tessel.GameServices.Settings.ShareImagesUrl + picLink;

    /// <summary>The picture's file name without its extension.</summary>
    public string GetQueryPicId() => System.IO.Path.GetFileNameWithoutExtension(picLink);
}
