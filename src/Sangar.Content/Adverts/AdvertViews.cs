/*
 * Builds the overlays on which house adverts appear: a small clickable banner strip and a
 * full-screen card. No state is kept here; HouseAdvertProvider passes in the advert and the
 * callbacks, and holds on to the banner's root so that it can hide or destroy it. A full-screen
 * view is not handed back: its close button destroys it and tells the provider, which may then
 * open the next advert. When a reward callback is given, a countdown runs under the card and calls
 * it at the end.
 */
using Sangar.Content.Screens;
using Sangar.Content.Texts;

namespace Sangar.Content.Adverts;

/// <summary>What the built-in provider draws. Each view is an overlay of its own, above all of the game's.</summary>
static class AdvertViews
{
    const int RewardSeconds = 5;
    const int BannerOrder = 10;
    const int FullScreenOrder = 20;
    const float CardWidth = 1080;
    const float Inset = 36;

    /// <summary>
    /// The texts fit between tag and poster: the tag ends at 8 + 40 = 48, so they start at 50, and
    /// they stop 90 from the right, which leaves them 180 of the 320. The caller owns the returned
    /// root and must destroy it, since nothing in the strip does.
    /// </summary>
    public static SceneObject Banner(HouseAdvert advert, Action onClick)
    {
        const float PosterWidth = 80;
        Widget screen = Kit.Screen("Banner advert", BannerOrder);
        Widget strip = screen
            .Image("Banner", Place.At(Dock.Bottom, width: 320, height: 50), Picture.Solid, advert.Colour)
            .Widget;
        strip.Image("Poster", Place.Upright(Dock.Right, PosterWidth), advert.Poster, Colour.White);
        strip
            .Text("Name", Place.Across(Dock.Top, height: 28, left: 50, right: PosterWidth + 10), size: 17, Colour.White)
            .Text = advert.Name;
        strip
            .Text(
                "Tagline",
                Place.Across(Dock.Bottom, height: 22, y: 2, left: 50, right: PosterWidth + 10),
                size: 13,
                Theme.Sand
            )
            .In(Lettering.Plain)
            .Text = advert.Tagline;
        strip.AdvertTag(Dock.Left, x: 8, y: 0);
        strip.Owner.Add<PushButton>().OnClick.Wire(onClick);
        return screen.Owner;
    }

    /// <summary>
    /// Holds the game still until it is closed. With a reward, it pays when its countdown has run out.
    /// </summary>
    public static void FullScreen(HouseAdvert advert, Action? onRewarded, Action onClosed)
    {
        Widget screen = Kit.Screen("Full-screen advert", FullScreenOrder).Entering();
        // A scene change must not take the advert away, because the provider moves its queue on
        // only when the close button reports back.
        screen.Owner.KeepAcrossScenes();
        screen.Owner.Add<PointerPanel>();
        Standstill hold = screen.Owner.Add<Standstill>();
        screen.Image("Backdrop", Widget.Filling(), Picture.Solid, advert.Colour.Shaded(0.3f));
        screen.Image("Glow", Widget.Filling(), Shapes.FadeFromMiddle, advert.Colour with { A = 0.4f });

        Widget card = AddCard(screen, advert);
        // Null means that no reward is due, and then neither the bar nor the countdown text is
        // made.
        if (onRewarded is not null)
            hold.StartRoutine(CountDown(card, onRewarded));
        card.RoundButton("Close advert", Place.Square(Dock.TopLeft, size: 48, y: 68), Icons.Cross, Key.Escape)
            .OnClick.Wire(screen.Owner.DestroyNow, onClosed);
    }

    /// <summary>The little mark that tells an advert from the game.</summary>
    public static void AdvertTag(this Widget parent, Vector2 dock, float x, float y) =>
        parent
            .Image("Tag", Place.At(dock, width: 40, height: 20, x, y), Shapes.Bar, Theme.Saffron)
            .Widget.Text("Word", Widget.Filling(), size: 12, Theme.Night, TextSide.Centre)
            .Says(AdvertTexts.Tag);

    static Widget AddCard(Widget screen, HouseAdvert advert)
    {
        Widget card = screen
            .Image("Card", Place.At(Dock.Centre, CardWidth, Posters.Height, y: 20), Picture.Solid, Theme.Sand)
            .Widget;
        card.Image("Poster", Place.Upright(Dock.Left, Posters.Width), advert.Poster, Colour.White);
        card.AdvertTag(Dock.TopRight, x: 0, y: 32);
        card.Text("Note", Place.At(Dock.TopRight, width: 500, height: 28, x: -52, y: 36), size: 15, Theme.Dust)
            .In(Lettering.Plain)
            .Says(AdvertTexts.MadeUp);

        // The copy gets what the poster leaves, 1080 - 640 = 440, and insets of 36 on both sides
        // bring its lines to 368. The y offsets are set by hand to follow one another: the rule at
        // -160 is 14 high and ends at -174, and the pitch starts at -184. After changing one
        // height, check the offsets below it.
        Widget copy = card.Area("Copy", Place.Upright(Dock.Right, CardWidth - Posters.Width));
        Line("Name", y: -26, height: 84, size: 46, advert.Colour).In(Lettering.Title).Text = advert.Name;
        Line("Tagline", y: -106, height: 40, size: 24, Theme.Night).Text = advert.Tagline;
        copy.Rule(Place.Across(Dock.Top, height: 14, y: -160, Inset, Inset), advert.Colour);
        Line("Pitch", y: -184, height: 100, size: 20, Theme.Night).In(Lettering.Plain).Text = advert.Pitch;
        copy.Image("Ribbon", Place.Across(Dock.Bottom, height: 60, y: Inset), Picture.Solid, advert.Colour)
            .Widget.Text("Offer", Widget.Filling(), size: 24, Colour.White, TextSide.Centre)
            .Text = advert.Offer;
        return card;

        Label Line(string name, float y, float height, float size, Colour colour) =>
            copy.Text(name, Place.Across(Dock.Top, height, y, Inset, Inset), size, colour, TextSide.Centre);
    }

    /// <summary>Counts frames, since the advert has stopped game time.</summary>
    static IEnumerator<Wait> CountDown(Widget card, Action onRewarded)
    {
        Widget groove = card.Image(
            "Groove",
            Place.Across(Dock.Bottom, height: 6, y: -34),
            Shapes.Bar,
            Theme.Groove
        ).Widget;
        ImageBox bar = groove.Image("Progress", Widget.Filling(), Shapes.Bar, Theme.Saffron);
        Label status = card.Text(
            "Countdown",
            Place.Across(Dock.Bottom, height: 44, y: -92),
            size: 24,
            Theme.Sand,
            TextSide.Centre
        );

        // Read once, so the number of frames is settled here: a delta of 1/60 s gives 60 a second
        // and 300 in all.
        int framesPerSecond = (int)MathF.Round(1 / Clock.RealDelta);
        for (int second = 0; second < RewardSeconds; second++)
        {
            status.Text = AdvertTexts.SecondsToReward(RewardSeconds - second).Chosen;
            for (int frame = 0; frame < framesPerSecond; frame++)
            {
                // At a steady 1/60 s, frame 30 of second 2 gives (2 + 0.5) / 5 = 0.5. The last
                // pass reaches only about 0.997, which is why the bar is set to 1 after the loops.
                bar.Fill = (second + frame * Clock.RealDelta) / RewardSeconds;
                yield return Wait.NextFrame;
            }
        }
        bar.Fill = 1;
        bar.Colour = status.Colour = Theme.Turquoise;
        status.Says(AdvertTexts.Rewarded);
        onRewarded();
    }
}
