namespace Tessel;

/// <summary>One cell object of a virtualised list, showing one item at a time.</summary>
public class BaseCell<T> : Component where T : BaseSVData
{
    public RectTransform m_rt = null!;

    public T cellData { get; set; } = null!;

    public RectTransform RT => m_rt;

    protected override void Awake() => m_rt = RectTransform;

    /// <summary>Shows an item; subclasses draw it and call this.</summary>
    public virtual void UpdateContent(T data) => cellData = data;
}
