using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;

namespace Mossbury.Game.Services.Review;

/// <summary>The home screen's way to ask for a rating: the panel shows unless the player has rated already.</summary>
public sealed class ReviewHelper : Component
{
    public ReviewLayer reviewLayer = null!;

    public void RequestReview()
    {
        if (GameHelper.gameData?.IsRated != ReviewLayer.Done)
        {
            reviewLayer.Show();
        }
    }

    public bool IsShowReviewLayer() => reviewLayer.IsShow();

    public void HideReviewLayer() => reviewLayer.Hide();
}
