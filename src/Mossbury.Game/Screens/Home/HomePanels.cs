namespace Mossbury.Game.Screens.Home;

/// <summary>A panel the home screen opens over itself and closes again with the back key: the cloud-save panel.</summary>
public sealed record HomePanel(Action Show, Func<bool> IsShow, Action Hide);

/// <summary>The review prompt as the home screen uses it: offer it, and close it with the back key.</summary>
public sealed record HomeReview(Action RequestReview, Func<bool> IsShowReviewLayer, Action HideReviewLayer);
