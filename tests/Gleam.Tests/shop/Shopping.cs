namespace Gleam.Tests;

/// <summary>What the tests of the shop and its offers do and look at.</summary>
internal static class Shopping
{
    public static PanelBase? ShownPopup => PanelBase.current[PanelBase.POPUPS];

    public static int MinutesOfUnlimitedLives => MinutesUntil(LivesManager.GetUliminitedLivesStamp());

    public static int MinutesUntil(int stamp) => Math.Max(0, (int)Math.Round((stamp - TimeParser.GetTimeStamp()) / 60.0));

    extension(GameDriver game)
    {
        /// <summary>Presses a buy button, confirms in the store and waits for the result.</summary>
        public void Purchase(string button)
        {
            game.Click(button);
            game.Click("store_confirm_button");
            game.WaitUntil(() => !OfferPurchase.IsBusy);
        }

        public void ClaimReceipt() => game.Click("purchase_panel/claim_button");

        /// <summary>Gives the level up, and waits until the start panel has had time to make its offer.</summary>
        public void LoseLevel()
        {
            game.RunOutOfMoves();
            while (ShownPopup == OutOfMovesPanel.instance) game.Click("out_of_moves_panel/exit_button");
            game.WaitUntil(() => ShownPopup == LevelStartPanel.instance);
            game.Wait(1);
        }
    }
}
