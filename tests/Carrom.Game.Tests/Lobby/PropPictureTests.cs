/*
 * Looks up every picture name the prop catalogue gives, so that missing art fails with its names
 * listed.
 */
using Carrom.Game.Economy;
using Carrom.Game.Lobby;
using static Carrom.Game.Tests.Economy.EconomyRig;

namespace Carrom.Game.Tests.Lobby;

public sealed class PropPictureTests
{
    [Fact]
    public void Every_prop_of_the_catalogue_has_its_pictures()
    {
        using var game = StartEconomy();

        // Equipment also needs a "_thumbnail" picture beside Image and Image2; four default
        // pictures are added by name.
        string[] missing =
        [
            .. Catalogue.GetPropConfig()!.Values
                .SelectMany(prop => new[] { prop.Image, prop.Image2 }.Concat(PropTypes.Equipment.Contains(prop.Type) ? [prop.Image + "_thumbnail"] : []))
                .Concat(["avatar1", "frame1", "striker1_thumbnail", "puck1_thumbnail"])
                .Where(name => PropPictures.Named(name) is null),
        ];

        Assert.Empty(missing);
    }
}
