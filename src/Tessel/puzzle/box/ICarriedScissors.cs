namespace Tessel;

/// <summary>Scissors of one colour, which a rope of that colour takes.</summary>
public interface ICarriedScissors : ICarried
{
    GameColor ScissorsColor { get; }
}
