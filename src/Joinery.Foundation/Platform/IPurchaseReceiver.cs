namespace Joinery.Foundation;

/// <summary>The scene component that hears how a purchase ended.</summary>
public interface IPurchaseReceiver
{
    void PaymentSuccess(string sku);

    void PaymentFailure(string sku);
}
