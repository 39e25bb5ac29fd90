/*
 * Sorts web payments into an open and a finished list and moves a payment across once it is
 * marked. UpdateFromPayments rebuilds both lists, while MarkPaymentAsProcessed changes them in
 * place; nothing here writes to storage.
 */
using PaymentData = Runtime.Manager.Data.PlayerProfileData.PaymentData;

namespace Runtime.Manager.Data;

/// <summary>Web-shop payments, split by whether their reward was handed out.</summary>
public sealed class MailboxData
{
    public List<PaymentData> UnprocessedPayments { get; private set; } = [];
    public List<PaymentData> ProcessedPayments { get; private set; } = [];

    public int UnprocessedCount => UnprocessedPayments.Count;
    public int ProcessedCount => ProcessedPayments.Count;
    public bool HasUnprocessedPayments => UnprocessedCount > 0;

    public void UpdateFromPayments(List<PaymentData>? payments)
    {
        // Null leaves both lists as they were, whereas an empty list clears them.
        if (payments is null) return;

        UnprocessedPayments =
        [
            .. payments.Where(payment => !payment.IsProcessed).OrderByDescending(payment => payment.GetTimestampAsDateTime()),
        ];
        // Newest first by processing date, or by payment time where that date is not valid.
        ProcessedPayments =
        [
            .. payments
                .Where(payment => payment.IsProcessed)
                .OrderByDescending(payment =>
                    payment.HasValidProcessedDate ? payment.ProcessedAt : payment.GetTimestampAsDateTime()),
        ];
    }

    public PaymentData? FindPayment(string? sessionId) =>
        Find(UnprocessedPayments, sessionId) ?? Find(ProcessedPayments, sessionId);

    public bool MarkPaymentAsProcessed(string? sessionId)
    {
        // Only open payments are searched, so a second call for the same session returns false and
        // keeps the first processing date.
        if (Find(UnprocessedPayments, sessionId) is not { } payment) return false;

        payment.IsProcessed = true;
        payment.ProcessedAt = Clock.UtcNow;
        UnprocessedPayments.Remove(payment);
        ProcessedPayments.Add(payment);
        return true;
    }

    /// <summary>
    /// An empty id finds nothing, so it cannot match a payment that has no id either.
    /// </summary>
    private static PaymentData? Find(List<PaymentData> payments, string? sessionId) =>
        string.IsNullOrEmpty(sessionId) ? null : payments.Find(payment => payment.SessionId == sessionId);
}
