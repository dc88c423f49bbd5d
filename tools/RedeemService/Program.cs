/*
 * Builds the redeem service from the command line and runs it.
 */
using Orvanta.RedeemService;

RedeemServiceApp.Build(args).Run();
