namespace Carrom.Platform;

/// <summary>The store's leave to launch one review flow.</summary>
public sealed class ReviewInfo;
