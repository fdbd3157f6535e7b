/*
 * Checks which parrot gameplay uses, from the stored index and that index's ownership flag. It is
 * tested at three levels: the index PlayableCharacter returns, the picture on the drying card, and
 * the name logged when the gameplay scene opens after browsing in the shop.
 */
using PetCare.Game.Menus;
using PetCare.Game.Persistence;
using PetCare.Game.Scenes;
using PetCare.Platform.Storage;

namespace PetCare.Tests.Menus;

/// <summary>Gameplay dresses the parrot in the character on show only when it is owned.</summary>
public sealed class PlayableCharacterTests : IDisposable
{
    private readonly MenuStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Null leaves a preference unset. Rows 9 and -3 are flagged as owned and still give 0, so
    /// ownership alone is not enough: the index must also belong to an existing parrot.
    /// </summary>
    [Theory]
    [InlineData(null, null, 0)]
    [InlineData(1, null, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(4, 1, 4)]
    [InlineData(2, 0, 0)]
    [InlineData(9, 1, 0)]
    [InlineData(-3, 1, 0)]
    public void The_played_look_is_the_remembered_one_when_owned_else_the_free_one(int? current, int? owned, int played)
    {
        if (current is { } index)
        {
            PreferenceStore.SetInt(PreferenceKeys.CurrentCharacter, index);
            // The flag's key is built from the index, so it can only be written when there is one.
            if (owned is { } flag) PreferenceStore.SetInt(PreferenceKeys.Unlock(index), flag);
        }

        Assert.Equal(played, PlayableCharacter.Index());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_drying_card_pictures_the_played_parrot_in_its_colours(int owned)
    {
        PreferenceStore.SetInt(PreferenceKeys.CurrentCharacter, owned);
        PreferenceStore.SetInt(PreferenceKeys.Unlock(owned), 1);
        var look = PetCare.Game.Art.ParrotLooks.At(owned);

        var rig = PetCare.Tests.MiniGames.MiniGameRig.Start(canvas => PetCare.Game.MiniGames.DryingFactory.Build(canvas), out _);
        var picture = rig.Engine.Scenes.FindObjectsOfType<PetCare.Platform.UI.Image>().Single(i => i.GameObject.Name == "Wet Parrot").Sprite!;

        // Same compares references, so ParrotIn has to hand back one shared sprite for a look
        // instead of drawing a new one on each call.
        Assert.Same(PetCare.Game.Art.MiniGameArt.ParrotIn(look), picture);
        Assert.Contains(picture.Shapes, shape => shape.Color == look.Body);
        Assert.Contains(picture.Shapes, shape => shape.Color == look.Head);
        Assert.DoesNotContain(picture.Shapes, shape => shape.Color == PetCare.Game.Art.MiniGameArt.Berry);
    }

    [Fact]
    public void A_parrot_browsed_but_never_bought_is_not_the_one_the_gameplay_scene_shows()
    {
        _stage.Open(SceneNames.CharacterCustomization);
        // Browsing stores index 1 but no ownership flag, so gameplay has to fall back to Charlie,
        // character 0.
        _stage.Click("RightArrow");
        Assert.Equal(1, PreferenceStore.GetInt(PreferenceKeys.CurrentCharacter));

        _stage.Open(SceneNames.GamePlay);

        Assert.True(_stage.Engine.LogBook.Contains("The parrot is Charlie"));
        Assert.False(_stage.Engine.LogBook.Contains("The parrot is Sky"));
    }
}
