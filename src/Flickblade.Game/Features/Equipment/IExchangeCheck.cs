namespace Flickblade.Game.Features.Equipment;

/// <summary>What the exchange screen asks of each of its buttons: enable yourself for these amounts.</summary>
public interface IExchangeCheck
{
    void ExchangeMaterialCheck(int _iron, int _leather, int _wood, int _bone);
}
