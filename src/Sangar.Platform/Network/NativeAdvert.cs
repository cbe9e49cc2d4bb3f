namespace Sangar.Platform.Network;

/// <summary>An advert that the game lays out in a panel of its own.</summary>
/// <param name="Register">
/// Tells the provider which object shows a part; a tap on it is then a click on the advert.
/// </param>
public sealed record NativeAdvert(
    string Title,
    string Description,
    string CallToAction,
    Picture LandscapeImage,
    Action<NativeAdvert.Part, SceneObject> Register
)
{
    public enum Part
    {
        Image,
        Headline,
        CallToAction,
        Body,
    }
}
