namespace Sangar.Platform.Network;

/// <summary>An advert provider's codes for the edge that a standard banner is drawn to.</summary>
public enum BannerGravity
{
    Bottom = 2,
}
