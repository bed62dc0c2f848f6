namespace Tessel;

/// <summary>The one-instance rule of the scene managers.</summary>
internal static class Singleton
{
    /// <summary>Makes self the instance; while another live instance exists, raises the manager's refusal instead.</summary>
    public static void Claim<T>(ref T? slot, T self, string refusal) where T : Component
    {
        if (slot.Alive() is { } other && other != self)
            throw new InvalidOperationException(refusal);
        slot = self;
    }

    /// <summary>The live instance, or the error that the caller's operation needs it.</summary>
    public static T Required<T>(T? instance) where T : Component =>
        instance.Alive() ?? throw new InvalidOperationException($"{typeof(T).Name} is not running.");
}
