/*
 * Repeats the inherited service tests on PostgreSQL, skipping where it is missing outside CI.
 */
namespace RedeemService.Tests;

public sealed class PostgresRedeemServiceTests : RedeemServiceTests, IClassFixture<PostgresServiceFixture>
{
    public PostgresRedeemServiceTests(PostgresServiceFixture service) : base(service) => PostgresServer.SkipUnlessInstalled();
}
