namespace Sangar.Platform.Network;

/// <summary>An advert provider's codes for the size of a standard banner.</summary>
public enum BannerSize
{
    None = 0,
    Size320By50 = 1,
}
