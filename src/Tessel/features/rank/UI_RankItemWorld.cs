namespace Tessel;

/// <summary>An overall row: its name cut to nine characters, since it has no reward box.</summary>
public sealed class UI_RankItemWorld : UI_RankItem
{
    protected override int NameLength => 9;
}
