/*
 * Turns the player's mails into sorted list rows and switches between the list and the empty view.
 * Init rebuilds the data first and, if any row is left, sorts it and shows the list one frame
 * later through InitSV.
 */
namespace Tessel;

/// <summary>The mail box's list, or its empty view when no mail is left to show.</summary>
public sealed class EmailListView : Component
{
    public EmailSVController _svController = null!;
    public Node _objNotEmpty = null!;
    public Node _objEmpty = null!;
    private readonly List<EmailItemData> _dataSource = [];

    public List<EmailItemData> dataSource => _dataSource;

    public void Init(List<EmailInfo> mails)
    {
        InitDataSource(mails);
        if (_dataSource.Count == 0)
        {
            SetEmpty();
            return;
        }
        // The order comes from EmailItemData.CompareTo, and sorting has to precede InitSV, which
        // hands this same list to the controller.
        _dataSource.Sort();
        this.DelayOneFrameRun(InitSV);
    }

    public void InitDataSource(List<EmailInfo> mails)
    {
        // Emptying the list first lets Init run again without doubling the mails.
        _dataSource.Clear();
        foreach (var mail in mails)
            if (!mail.IsDeleted())
                _dataSource.Add(new EmailItemData(mail));
    }

    public void InitSV()
    {
        _objNotEmpty.SetActive(true);
        _objEmpty.SetActive(false);
        _svController.Init(_dataSource, 1);
    }

    public void SetEmpty()
    {
        _objEmpty.SetActive(true);
        _objNotEmpty.SetActive(false);
    }
}
