namespace Tessel.Tools.Sounds;

public enum SoundKind
{
    /// <summary>A short sound played on a game event.</summary>
    Effect,

    /// <summary>Background music that loops.</summary>
    Music,
}
