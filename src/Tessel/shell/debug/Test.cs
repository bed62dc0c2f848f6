using Tessel.Engine;

/// <summary>Drives its node's body from two input axes: 10 units a second along x and z.</summary>
public sealed class Test : Component
{
    public DebugBody? _rig;

    /// <summary>Reads an input axis by name ("Horizontal", "Vertical"), from -1 to 1.</summary>
    public Func<string, float> GetAxis = static _ => 0;

    protected override void Start() => _rig = GetComponent<DebugBody>();

    protected override void FixedUpdate()
    {
        if (_rig is not null)
            _rig.velocity = new Vector3(10 * GetAxis("Horizontal"), 0, 10 * GetAxis("Vertical"));
    }

    protected override void Update() { }
}
