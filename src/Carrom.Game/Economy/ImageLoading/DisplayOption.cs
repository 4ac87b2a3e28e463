namespace Carrom.Game.Economy.ImageLoading;

/// <summary>Which caches a display uses, and the names of the sprites that it shows meanwhile and after a failure.</summary>
public sealed record DisplayOption
{
    public bool IsMemoryCache { get; private init; } = true;

    public bool IsDiscCache { get; private init; } = true;

    public string? LoadingImagePath { get; private init; }

    public string? LoadErrorImagePath { get; private init; }

    /// <summary>Puts an option together step by step.</summary>
    public sealed class Builder
    {
        private DisplayOption _option = new();

        public Builder IsMemoryCache(bool isUsed) => Become(_option with { IsMemoryCache = isUsed });

        public Builder IsDiscCache(bool isUsed) => Become(_option with { IsDiscCache = isUsed });

        public Builder LoadingImagePath(string sprite) => Become(_option with { LoadingImagePath = sprite });

        public Builder LoadErrorImagePath(string sprite) => Become(_option with { LoadErrorImagePath = sprite });

        public DisplayOption Build() => _option;

        private Builder Become(DisplayOption option)
        {
            _option = option;
            return this;
        }
    }
}
