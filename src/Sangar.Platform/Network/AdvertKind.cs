/*
 * An AdvertRequest carries one, and each has its own Show method in IAdvertProvider.
 */
namespace Sangar.Platform.Network;

public enum AdvertKind
{
    Rewarded,
    Interstitial,
    StandardBanner,
    Native,
}
