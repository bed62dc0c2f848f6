namespace Tessel;

/// <summary>The attention animation of a home entry: its clip plays, rests a few seconds, and plays again.</summary>
public sealed class HomeBtnEffect : Component
{
    public enum HomeBtnAnimName
    {
        Kefu = 0,
        Vip = 1,
        Xybx = 2,
        Zzbx = 3,
        Rank = 4,
        Endless = 5,
        YouXiQuan = 6,
    }

    public Animator _animator = null!;
    public HomeBtnAnimName _state;
    public float _delay;
    public float _waitTime = 3;
    public string _animName = "";

    /// <summary>A clip of another name, for entries beyond the named ones; empty keeps the name of the state.</summary>
    public string _clipName = "";

    public static string ClipName(HomeBtnAnimName state) => state switch
    {
        HomeBtnAnimName.Kefu => "kefu",
        HomeBtnAnimName.Vip => "vip",
        HomeBtnAnimName.Xybx => "xybx",
        HomeBtnAnimName.Zzbx => "zzbx",
        HomeBtnAnimName.Rank => "rank",
        HomeBtnAnimName.Endless => "endless",
        HomeBtnAnimName.YouXiQuan => "youxiquan",
        _ => throw new InvalidOperationException(string.Format("未实现的:{0}", state)),
    };

    protected override void Awake()
    {
        _animator = GetComponent<Animator>() ?? throw new InvalidOperationException($"{Node.Name} has no animator.");
        _animName = _clipName.Length > 0 ? _clipName : ClipName(_state);
        _animator.On(HomeClips.kEndEvent, On_AnimEnd);
    }

    protected override void Start() => StartRoutine(Begin());

    private IEnumerator Begin()
    {
        if (_delay > 0)
            yield return Wait.Seconds(_delay);
        _animator.Play(_animName);
    }

    public void On_AnimEnd() => this.DelayRun(_waitTime, () => _animator.Play(_animName));
}
