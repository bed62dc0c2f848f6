namespace Tessel;

/// <summary>One mail of the list: read mails first, then the newer before the older within each group.</summary>
public sealed class EmailItemData : BaseSVData, IComparable<EmailItemData>
{
    public const float kHeight = 110;

    public EmailItemData(EmailInfo emailInfo)
    {
        this.emailInfo = emailInfo;
        height = kHeight;
    }

    public EmailInfo emailInfo;

    public int CompareTo(EmailItemData? other)
    {
        if (other is null)
            return -1;
        bool read = emailInfo.IsReaded();
        if (read != other.emailInfo.IsReaded())
            return read ? -1 : 1;
        return other.emailInfo.createTime.CompareTo(emailInfo.createTime);
    }
}
