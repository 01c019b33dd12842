namespace Velmora;

/// <summary>Paying for an arena. The fee is always taken in diamonds; the currency in the table only picks the icon.</summary>
internal static class EntryFee
{
    public static void Ask(string question, Action onOk) => CommonDialog.Show(
        new() { Content = question, OnOk = onOk, OnCancel = CommonDialog.CancelActionPlaceholder, CancelFirst = true });

    public static bool TryPay(int diamonds)
    {
        var paid = UIHelper.TrySpendCurrency(CurrencyType.Diamond, diamonds, showShortfall: false);
        if (!paid)
        {
            CommonDialog.Show(new() { Content = "Not enough Diamonds!" });
        }

        return paid;
    }
}
