namespace Tessel;

public abstract partial class VariantLook
{
    /// <summary>
    /// The gold padlock that chained blocks and exits hang over their chains, with the count of keys still needed: it
    /// jumps at each count, and when the count runs out the chains go and it springs open and falls away.
    /// </summary>
    private protected sealed class Padlock
    {
        public delegate TextMesh NumberMaker(Node parent, Vector3 position, float size, Color color, Color edge);

        private readonly VariantLook _look;
        private readonly Node _chains;
        private readonly Node _shackle;
        private readonly float _scale;

        /// <summary>Hangs the padlock on <paramref name="node"/>, whose scale is <paramref name="scale"/> at rest, with its count made by the look.</summary>
        public Padlock(VariantLook look, Node chains, Node node, float scale, int number, NumberMaker numberMaker)
        {
            (_look, _chains, Node, _scale) = (look, chains, node, scale);
            _shackle = LookParts.Child(node, "shackle hinge", new Vector3(0, 0.02f, 0.06f));
            look.Part(_shackle, "shackle", VariantMeshes.PadlockShackle, VariantMaterials.Steel(), new Vector3(0, 0, -0.06f));
            look.Part(node, "body", VariantMeshes.PadlockBody, VariantMaterials.Gold());
            Text = numberMaker(node, new Vector3(0, 0.12f, -0.035f), 0.37f, Color.White, VariantPalette.GoldDeep.Darker(0.4f));
            Text.Text = LookParts.Text(Math.Max(number, 0));
        }

        public Node Node { get; }

        public TextMesh Text { get; }

        /// <summary>A key turned or a link broke: the count drops and the padlock jumps.</summary>
        public void CountDown(int number)
        {
            Text.Text = LookParts.Text(Math.Max(number, 0));
            _look.Punch(Node, 0.3f, 0.3f, _scale);
        }

        /// <summary>The chains burst apart and the padlock springs open, rises and falls away.</summary>
        public void Open()
        {
            _chains.SetActive(false);
            Text.Node.SetActive(false);
            _shackle.TweenLocalRotate(new Vector3(-60, 0, 0), 0.15f).SetTarget(_look);
            var node = Node;
            node.TweenLocalMoveY(node.LocalPosition.Y + 0.35f, 0.25f).SetTarget(_look);
            _look.World.Tweens.Delay(0.2f, () => _look.Pop(node, false, 0.2f), _look);
        }
    }
}
