namespace Sangar.Platform.Network;

/// <summary>What an <see cref="IAdvertProvider"/> is asked for. Only a standard banner has a size.</summary>
public readonly record struct AdvertRequest(AdvertKind Kind, string Zone, BannerSize Size = BannerSize.None);
