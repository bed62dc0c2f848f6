namespace Tessel;

/// <summary>A bubble over a box not yet reached, showing what the box holds.</summary>
public sealed class BadgePreview : Component
{
    public SpriteWithText[] _items = [];

    /// <summary>Shows the rewards at a point of the world; the bubble's anchor is its parent's middle.</summary>
    public void Show(List<RewardPair> rewards, Vector3 uiWorldPos)
    {
        Node.SetActive(true);
        RectTransform.AnchoredPosition = Node.Parent!.Rect!.WorldToLocal(uiWorldPos.XY());
        for (int i = 0; i < _items.Length; i++)
        {
            bool shown = i < rewards.Count;
            _items[i].Node.SetActive(shown);
            if (shown)
                _items[i].Init(rewards[i]);
        }
    }

    public void Hide() => Node.SetActive(false);
}
