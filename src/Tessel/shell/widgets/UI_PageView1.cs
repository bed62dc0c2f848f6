namespace Tessel;

/// <summary>
/// A sideways carousel that turns by itself every 8 seconds, back and forth, with a ring on the current page's
/// marker counting down; once the user has swiped it only turns by swipes and marker taps.
/// </summary>
public sealed class UI_PageView1 : Component
{
    public const float kKeepTime = 8.0f;

    public Image[] _imgRingArray = [];
    public TouchScrollRect _touchScrollRect = null!;
    public Node? _objIndicator;
    public int _pageIndex;
    public int _totalPage;
    public bool _animing;
    public float _elapsedTime;
    public int _cycleDir = 1;

    private Action? _tweenDone;

    protected override void Start()
    {
        _touchScrollRect.Init(this);
        _pageIndex = 0;
        _totalPage = 2;
        MoveToTarget(false);
    }

    public void Init(int totalPage, int initPageIndex)
    {
        _totalPage = totalPage;
        _pageIndex = initPageIndex;
        MoveToTarget(false);
    }

    protected override void Update()
    {
        if (_touchScrollRect.userProcessed || _animing || _touchScrollRect.IsTouchDown())
            return;
        _elapsedTime += Time.DeltaTime;
        if (_elapsedTime / kKeepTime > 1)
        {
            CycleSwithPages();
            return;
        }
        if (_pageIndex >= 0 && _pageIndex < _imgRingArray.Length)
            _imgRingArray[_pageIndex].FillAmount = _elapsedTime / kKeepTime;
    }

    public void CycleSwithPages()
    {
        ReCountDownTime();
        _pageIndex += _cycleDir;
        if (_pageIndex == 0)
        {
            _cycleDir = 1;
        }
        else if (_pageIndex == _totalPage - 1)
        {
            _cycleDir = -1;
        }
        else if (_pageIndex > _totalPage - 1)
        {
            _pageIndex = _totalPage - 1;
            _cycleDir = -1;
        }
        else if (_pageIndex < 0)
        {
            _pageIndex = 0;
            _cycleDir = 1;
        }
        MoveToTarget(true);
    }

    public void MovePrev()
    {
        if (_pageIndex <= 0)
            MyLog.Info("已经是 第1页了");
        else
            _pageIndex--;
        MoveToTarget(true);
    }

    public void MoveNext()
    {
        if (_pageIndex < _totalPage - 1)
            _pageIndex++;
        else
            MyLog.Info("已经是最后一页了!");
        MoveToTarget(true);
    }

    /// <summary>Goes to the current page: page p of n sits at the horizontal position p / (n - 1).</summary>
    public void MoveToTarget(bool anim)
    {
        float target = 1f / (_totalPage - 1) * _pageIndex;
        if (!anim)
        {
            _touchScrollRect.HorizontalNormalizedPosition = target;
            ReCountDownTime();
            return;
        }
        _animing = true;
        _tweenDone ??= () =>
        {
            _animing = false;
            ReCountDownTime();
        };
        var scroll = _touchScrollRect;
        World.Tweens.Float(scroll.HorizontalNormalizedPosition, target, 0.2f, v => scroll.HorizontalNormalizedPosition = v, this)
            .OnComplete(_tweenDone);
    }

    /// <summary>Turns to a page by its marker, with a tween, unless it is the current one.</summary>
    public void Btn_Bar(int index)
    {
        if (index == _pageIndex)
            return;
        _pageIndex = index;
        MoveToTarget(true);
    }

    public void HideIndicator() => _objIndicator?.SetActive(false);

    public bool IsAniming() => _animing;

    public void ReCountDownTime()
    {
        _elapsedTime = 0;
        foreach (var ring in _imgRingArray)
            ring.FillAmount = 0;
    }
}
