namespace Tessel;

/// <summary>A key, which a chain takes.</summary>
public interface ICarriedKey : ICarried;
