using Sangar.Content.Adverts;
using Sangar.Game.Services;

namespace Sangar.Content.Screens;

/// <summary>The places where the game's own screens offer adverts. None of them is in view during a fight.</summary>
static class AdvertWidgets
{
    /// <summary>The next button of a column, with the stock of rounds at its left end.</summary>
    public static AddAmmoButton AmmoButton(this Widget column)
    {
        PushButton button = column.Button("Add ammunition", caption: null, Icons.Rounds);
        Label caption = button.Owner.Require<Label>();
        caption.FontSize = 20;
        Label stock = button
            .Widget.Image("Stock", Place.At(Dock.Left, width: 52, height: 28, x: 12), Shapes.Pill, Theme.Groove)
            .Widget.Text("Rounds", Widget.Filling(margin: 2), size: 16, Theme.Saffron, TextSide.Centre);
        return button.Owner.Add(new AddAmmoButton { ButtonTitle = caption, RemainBullets = stock });
    }

    /// <summary>
    /// A card in the top left corner, which stays hidden until an advert has come. An upright window is too narrow
    /// for it beside the title, so there it stands above the banner at the bottom.
    /// </summary>
    public static Advert_BannerNative NativeAdvertCard(this Widget screen)
    {
        const float Gap = 10;
        const float CardWidth = 460;
        const float CardHeight = 120;
        const float TextRight = 160 + 2 * Gap;
        Widget card = screen
            .Panel(
                "Native advert",
                Place.At(Dock.TopLeft, CardWidth, CardHeight, Theme.Margin, -Theme.Margin),
                Theme.Card
            )
            .Entering(x: -30)
            .OrUpright(Place.At(Dock.Bottom, CardWidth, CardHeight, y: 72))
            .Hidden();
        ImageBox poster = card.Image(
            "Poster",
            Place.At(Dock.Right, width: 160, height: 100, x: -Gap),
            picture: null,
            Colour.White
        );
        card.AdvertTag(Dock.BottomLeft, x: Gap, y: Gap);
        return screen.Owner.Add(
            new Advert_BannerNative
            {
                Pannel = card.Owner,
                adImage = poster,
                adHeadLine = card.Text(
                    "Headline",
                    Place.Across(Dock.Top, height: 34, y: -6, left: 48, TextRight),
                    size: 20,
                    Theme.Sand
                ),
                adDescripton = card.Text(
                        "Body",
                        Place.Across(Dock.Top, height: 44, y: -40, left: Gap, TextRight),
                        size: 14,
                        Theme.Dust
                    )
                    .In(Lettering.Plain),
                adButtonText = card.Text(
                    "Call to action",
                    Place.Across(Dock.Bottom, height: 26, y: 6, left: 60, TextRight),
                    size: 15,
                    Theme.Turquoise
                ),
                CloseAdButton = card.RoundButton(
                        "Close native advert",
                        Place.Square(Dock.TopLeft, size: 28, x: Gap, y: -Gap),
                        Icons.Cross
                    )
                    .Hidden(),
            }
        );
    }
}
