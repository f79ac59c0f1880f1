namespace Ziradodu.Platform.SignIn;

/// <summary>What the game asks of the account provider when it starts it.</summary>
public sealed class LocalAccountConfiguration
{
    public bool requestEmail;
    public bool requestIdToken;

    /// <summary>Where the account list lives; the user data folder when empty.</summary>
    public string? dataFolder;

    public sealed class Builder
    {
        private readonly LocalAccountConfiguration config = new();

        public Builder RequestEmail()
        {
            config.requestEmail = true;
            return this;
        }

        public Builder RequestIdToken()
        {
            config.requestIdToken = true;
            return this;
        }

        public Builder InFolder(string? folder)
        {
            config.dataFolder = folder;
            return this;
        }

        public LocalAccountConfiguration Build() => config;
    }
}
