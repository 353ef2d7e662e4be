/*
 * Checks the review panel from request to answer: what each button saves, what the player sees,
 * and when the next request is due. Prompt builds a screen with the panel and hands out its
 * helper; the tests call RequestReview, step a frame so that the panel can be tapped, and then
 * read the results. The answer is kept in the saved IsRated, while the next time is a preference
 * holding ticks as text, which NextRequest reads.
 */
using System.Globalization;
using Mossbury.Engine.Interface;
using Mossbury.Game.Data;
using Mossbury.Game.Scenes;
using Mossbury.Game.Services;
using Mossbury.Game.Services.Review;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Services.Review;

public class ReviewPromptTests
{
    /// <summary>
    /// Prompt does not hand this to the game, so the tests rely on the game's clock starting at
    /// this same local moment.
    /// </summary>
    private static readonly DateTime Start = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    [Fact]
    public void Rating_opens_the_store_page_and_keeps_the_panel_until_it_is_closed_and_never_again()
    {
        using var game = Prompt(out var helper, storeUrl: new Uri("https://example.org/mossbury"));
        game.Inside(helper.RequestReview);
        game.Step();

        game.Tap(helper.reviewLayer.rateButton);

        Assert.Equal(["https://example.org/mossbury"], game.Host.OpenedUrls);
        Assert.True(game.Inside(helper.IsShowReviewLayer));
        // The answer is saved at the tap, while the panel is still open, so it does not depend on
        // the player closing it.
        Assert.Equal(ReviewLayer.Done, game.Saved().IsRated);

        game.Tap(helper.reviewLayer.closeButton);
        Assert.False(game.Inside(helper.IsShowReviewLayer));
        Assert.NotEqual("0", NextRequest(game));

        game.Inside(helper.RequestReview);
        game.Step();
        Assert.False(game.Inside(helper.IsShowReviewLayer));
    }

    [Fact]
    public void Without_a_store_page_the_player_is_thanked_and_nothing_is_opened()
    {
        using var game = Prompt(out var helper);
        game.Inside(helper.RequestReview);
        game.Step();

        game.Tap(helper.reviewLayer.rateButton);

        Assert.Empty(game.Host.OpenedUrls);
        Assert.Equal("Thank you! That means a lot to Mossbury.", game.Inside(() => Toast.Showing));
    }

    [Fact]
    public void Later_twice_stays_later_and_moves_the_next_request_to_three_days_after_the_second()
    {
        using var game = Prompt(out var helper);
        game.Inside(helper.RequestReview);
        game.Step();
        game.Tap(helper.reviewLayer.laterButton);
        Assert.Equal(ReviewLayer.Later, game.Saved().IsRated);

        // Five days carry the clock past the three-day delay set by the first answer, so the
        // second request shows the panel again.
        game.Host.PassWallTime(TimeSpan.FromDays(5));
        game.Inside(helper.RequestReview);
        game.Step();
        game.Tap(helper.reviewLayer.laterButton);
        var second = game.Inside(() => Mossbury.Engine.Scenes.Time.LocalNow);

        Assert.Equal(ReviewLayer.Later, game.Saved().IsRated);
        // The second answer falls about 6 June at noon, so the next request is due about 9 June at
        // noon. The cast selects the comparison of doubles with a tolerance, here one second or
        // 10,000,000 ticks; rounding tick counts of this size to doubles loses far less than that.
        Assert.Equal(second.AddDays(3).Ticks, long.Parse(NextRequest(game), CultureInfo.InvariantCulture), (double)TimeSpan.TicksPerSecond);
    }

    [Fact]
    public void Hiding_the_panel_as_the_back_key_does_writes_the_next_time_too()
    {
        using var game = Prompt(out var helper);
        Assert.Equal("0", NextRequest(game));
        game.Inside(helper.RequestReview);
        game.Step();

        // No button is tapped, so the answer stays NotAsked, yet hiding must still set the next
        // time, here 4 June at noon. Otherwise the stored time would stay "0".
        game.Inside(() =>
        {
            if (helper.IsShowReviewLayer())
            {
                helper.HideReviewLayer();
            }
        });

        Assert.Equal(ReviewLayer.NotAsked, game.Saved().IsRated);
        Assert.Equal(Start.AddDays(3).Ticks, long.Parse(NextRequest(game), CultureInfo.InvariantCulture), (double)TimeSpan.TicksPerSecond);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("ja")]
    public void Shots(string language)
    {
        using var game = Prompt(out var helper, language);
        game.Inside(helper.RequestReview);
        game.Wait(0.2f);
        game.Screenshot($"review-{language}");
    }

    /// <summary>
    /// Gives "0" when no time has been written yet, which the tests use to tell an untouched
    /// preference from a set one.
    /// </summary>
    private static string NextRequest(TestGame game) =>
        game.Inside(() => GameStorage.Current.Preferences.GetString(ReviewLayer.NextRequestPreference, "0"));

    private static TestGame Prompt(out ReviewHelper helper, string language = "en", Uri? storeUrl = null)
    {
        // A lambda cannot assign an out parameter, so the helper passes through this local.
        // Showing must have run the scene's build before it returns, or the helper would be null.
        ReviewHelper? made = null;
        var game = TestGame.Showing(
            () =>
            {
                ServiceSettings.Use(new HouseResources.Settings(StoreUrl: storeUrl));
                StorePage.Install(() => Game.UI.Labels.ThanksForRating);
                HouseResources.PlainScreen();
                HomeScene.ReviewPrompt(out made);
            },
            language);
        helper = made!;
        return game;
    }
}
